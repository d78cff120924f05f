/*
 * Checks UIUtil helpers that change what is displayed: the scale pop, the fit of a speech bubble,
 * greying, coloured marker text and star rows. The tests build the few nodes they need, call a
 * helper and compare scales, sizes, pixels, sprites or text. The pop needs the clock to be
 * stepped; the other helpers show their result as soon as the call returns.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui;

public class UIToolboxTests
{
    /// <summary>
    /// The time given covers one direction, so a pop of 0.5 s takes 1 s in all: from scale 1 to 2
    /// and back to 1.
    /// </summary>
    [Fact]
    public void A_pop_scales_there_in_its_time_and_back_in_as_much_again()
    {
        using var s = new UiTestScreen();
        var o = Ui.Node("Popping");
        o.Transform.SetParent(UIRoot.popupStation, false);
        UIUtil.TransformPop(o.Transform, new Vector3(2, 2, 1), 0.5f);

        s.RunSeconds(0.25f);
        // Easing in: a quarter of the way at half the time.
        Assert.Equal(1.25f, o.Transform.LocalScale.X, 0.05f);
        s.RunSeconds(0.25f);
        Assert.Equal(2f, o.Transform.LocalScale.X, 0.01f);
        s.RunSeconds(0.5f);
        Assert.Equal(1f, o.Transform.LocalScale.X, 0.01f);
        // Another half second at rest shows that the pop runs once and does not repeat.
        s.RunSeconds(0.5f);
        Assert.Equal(1f, o.Transform.LocalScale.X, 0.01f);
    }

    /// <summary>
    /// The label sits 12 units in from the left edge, an inset that the expected widths below
    /// include. The bubble starts hidden, so a test can see DialogFitText switch it on.
    /// </summary>
    static (Image Bubble, Text Text) Bubble()
    {
        var bubble = Ui.Image("Bubble").Anchor(0.5f, 0.5f).Hidden();
        var text = Ui.Text("Text", "", UiKit.TextSmall, alignment: TextAnchor.MiddleLeft)
            .Anchor(0, 0.5f)
            .Pivot(0, 0.5f)
            .At(12, 0);
        bubble.Children(text);
        bubble.Transform.SetParent(UIRoot.tipsStation, false);
        return (bubble.GetComponent<Image>()!, text.GetComponent<Text>()!);
    }

    [Fact]
    public void A_speech_bubble_hugs_a_short_text_wraps_a_long_one_at_the_limit_and_reports_one_that_overflows()
    {
        using var s = new UiTestScreen();
        var (bubble, text) = Bubble();
        var done = 0;

        text.Value = "Hi";
        UIUtil.DialogFitText(bubble, text, () => done++, 300, 200);
        var shortWidth = text.PreferredWidth;
        Assert.True(shortWidth is > 0 and < 300);
        // The bubble's width is the text plus the 12 of the inset and 20 more; its height is the
        // text plus 50.
        Assert.Equal(new Vector2(shortWidth + 12 + 20, text.PreferredHeight + 50), bubble.RectTransform.Size);
        Assert.True(bubble.SceneObject.ActiveSelf);
        Assert.Equal(1, done);

        text.Value = "a few more words than one line of the bubble can hold";
        UIUtil.DialogFitText(bubble, text, () => done++, 300, 200);
        // Past the limit the label is held at 300 and grows in height instead, which makes the
        // bubble 300 + 12 + 20 = 332 wide.
        Assert.Equal(300, text.RectTransform.Size.X);
        Assert.True(text.PreferredHeight is > UiKit.TextSmall and <= 200);
        Assert.Equal(new Vector2(300 + 12 + 20, text.PreferredHeight + 50), bubble.RectTransform.Size);

        s.Test.ExpectError("Too Many Words");
        // 80 words and 79 spaces make 479 characters, too many for 300 by 200. That logs one
        // error, yet the callback still runs, for the third time.
        text.Value = string.Join(" ", Enumerable.Repeat("words", 80));
        UIUtil.DialogFitText(bubble, text, () => done++, 300, 200);
        Assert.Single(s.Test.Errors);
        Assert.Equal(3, done);
    }

    [Fact]
    public void Greying_an_image_draws_its_sprite_in_greys_and_ungreying_gives_the_same_sprite_back()
    {
        using var s = new UiTestScreen();
        // One opaque red pixel in RGBA order: its unequal channels make a missing conversion
        // visible.
        var red = new Texture(1, 1, [255, 0, 0, 255]);
        var sprite = Sprite.Whole("red", red);
        var o = Ui.Image("Icon", sprite);
        var image = o.GetComponent<Image>()!;

        UIUtil.SetGrey(image, true);
        var grey = image.Sprite!;
        Assert.NotSame(sprite, grey);
        // Equal red, green and blue are what makes the pixel grey; alpha keeps its 255.
        Assert.Equal(grey.Texture.Pixels[0], grey.Texture.Pixels[1]);
        Assert.Equal(grey.Texture.Pixels[1], grey.Texture.Pixels[2]);
        Assert.Equal(255, grey.Texture.Pixels[3]);

        UIUtil.SetGrey(image, true); // greying twice is greying once
        Assert.Same(grey, image.Sprite);
        UIUtil.SetGrey(image, false);
        Assert.Same(sprite, image.Sprite);
        // One entry after all three calls, so greying the same image twice does not add a second.
        Assert.Single(UIUtil.UIUtilRestore.GetMatDic());
    }

    /// <summary>
    /// The tag wraps the value alone, and a text without the marker comes back unchanged. In "+#%"
    /// the 0.25 stands before a percent sign and is multiplied by 100 to 25; in "# and #" the first
    /// marker stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Win #", "5", '#', "Win <color=#FFD25A>5</color>")]
    [InlineData("+#%", "0.25", '#', "+<color=#FFD25A>25</color>%")]
    [InlineData("# and #", "1", '#', "# and <color=#FFD25A>1</color>")]
    [InlineData("none", "1", '#', "none")]
    public void The_coloured_form_colours_the_last_marker_and_turns_a_fraction_before_a_percent_into_a_percentage(
        string text,
        string value,
        char marker,
        string expected
    )
    {
        using var t = new GameTestApp();
        Assert.Equal(expected, UIUtil.CombineText(text, value, marker, "#FFD25A"));
    }

    [Fact]
    public void Star_rows_fill_the_first_stars_and_an_unknown_item_has_no_name()
    {
        using var s = new UiTestScreen();
        var full = Sprite.Whole("full", new Texture(1, 1));
        var empty = Sprite.Whole("empty", new Texture(1, 1));
        s.App.Resources.Put(UIUtil.StarFullPath, full);
        s.App.Resources.Put(UIUtil.StarEmptyPath, empty);
        var row = Ui.Node("Stars").Children(Ui.Image("1"), Ui.Image("2"), Ui.Image("3"));
        // Reads the sprites anew on each call, in child order, which is the order in which the
        // stars fill.
        Sprite?[] Shown() => [.. row.Transform.Children.Select(c => c.SceneObject.GetComponent<Image>()!.Sprite)];

        UIUtil.RefreshStar(row.Transform, 2);
        Assert.Equal([full, full, empty], Shown());
        UIUtil.RefreshStar(row.Transform, 0);
        Assert.Equal([empty, empty, empty], Shown());
        // A count above the number of stars fills the whole row and does not fail.
        UIUtil.RefreshStar(row.Transform, 5);
        Assert.Equal([full, full, full], Shown());

        // An unknown id gives an empty string, neither null nor an exception.
        Assert.Equal("", UIUtil.GetItemNameById(-1));
        Assert.NotEqual("", UIUtil.GetItemNameById(ItemModel.GoldId));
    }
}
