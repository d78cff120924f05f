/*
 * Checks item icons and pressable controls, from the nodes they build to what a pointer press
 * does. The icon tests open an icon under a fresh holder node and inspect the result; the button
 * tests put a control on an image and drive it with Press, Release and ClickAt at its centre.
 * Newly parented nodes are given a frame with Run before they are pressed.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui;

public class IconAndButtonTests
{
    /// <summary>
    /// The node hangs on UIRoot's popup station, so a UiTestScreen must be open before this is
    /// called.
    /// </summary>
    static Transform Holder(UiTestScreen s)
    {
        var holder = Ui.Node("Holder").Anchor(0.5f, 0.5f).Size(400, 400);
        holder.Transform.SetParent(UIRoot.popupStation, false);
        return holder.Transform;
    }

    [Fact]
    public void An_item_icon_shows_the_item_s_picture_and_amount_and_a_second_opening_builds_nothing_new()
    {
        using var s = new UiTestScreen();
        var coin = Sprite.Whole("coin", new Texture(2, 2));
        s.App.Resources.Put("UISprite/ResIcon/CoinIcon", coin);
        var parent = Holder(s);
        var icon = new ItemIcon(new ItemModel(ItemModel.GoldId, 250), parent);

        icon.NewIcon();
        var root = icon.Transform!;
        Assert.Same(parent, root.Parent);
        Assert.Same(coin, icon.MainImg!.SceneObject.GetComponent<Image>()!.Sprite);
        Assert.Equal("250", root.Find(ItemIcon.CountName)!.SceneObject.GetComponent<Text>()!.Value);

        // CloseIcon(false) just hides: the root stays under its parent, inactive, and the next
        // NewIcon shows that same root again.
        icon.CloseIcon(false);
        Assert.False(icon.IsVisible);
        Assert.False(root.SceneObject.ActiveSelf);
        icon.NewIcon();
        Assert.Same(root, icon.Transform);
        Assert.Single(parent.Children);
        Assert.True(root.SceneObject.ActiveSelf);

        // CloseIcon(true) gives the nodes up; after a frame the icon has no Transform and the
        // parent has no child.
        icon.CloseIcon(true);
        s.Run();
        Assert.Null(icon.Transform);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void An_icon_whose_picture_is_missing_logs_the_path_and_hides()
    {
        using var s = new UiTestScreen();
        s.Test.ExpectError("此资源名称有误");
        var icon = new ItemIcon(new ItemModel(ItemModel.EnergyId, 3), Holder(s));
        icon.NewIcon();
        // No picture was put under this path, and the logged message must end with it so that the
        // missing resource can be identified.
        Assert.Contains(s.Test.Errors, e =>
            e.Message.EndsWith("UISprite/ResIcon/EnergyIconB", StringComparison.Ordinal)
        );
        // The nodes are built even without a picture, so Transform is set; the icon is merely
        // inactive.
        Assert.False(icon.Transform!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A minimal icon on BaseIcon: it borrows the item icon's template and the coin picture, and
    /// counts calls of the click hook instead of opening a window.
    /// </summary>
    sealed class ClickCountingIcon : BaseIcon
    {
        public int Opened;

        /// <summary>
        /// These inherited fields describe what to build and where, so they have to be set before
        /// NewIcon is called.
        /// </summary>
        public ClickCountingIcon(Transform at, bool noClick)
        {
            resPath = ItemIcon.TemplatePath;
            mainImgPath = "UISprite/ResIcon/CoinIcon";
            parent = at;
            removeClick = noClick;
        }

        protected override void OpenPopupWin() => Opened++;
    }

    [Fact]
    public void A_click_on_the_main_image_opens_the_detail_unless_clicks_are_removed_when_it_lets_them_through()
    {
        using var s = new UiTestScreen();
        s.App.Resources.Put("UISprite/ResIcon/CoinIcon", Sprite.Whole("coin", new Texture(2, 2)));
        var below = 0;
        // Lies at the centre like both icons, beneath them, so its counter tells whether a click
        // passed through.
        var under = UiKit.MainButton("Under", "x").Anchor(0.5f, 0.5f);
        under.Transform.SetParent(UIRoot.popupStation, false);
        under.GetComponent<Button>()!.OnClick.AddListener(() => below++);

        var clickable = new ClickCountingIcon(Holder(s), false);
        clickable.NewIcon();
        s.Run();
        s.ClickAt(clickable.MainImg!.SceneObject.RectTransform!.WorldRect.Center);
        Assert.Equal((1, 0), (clickable.Opened, below));

        // Removed first, since it would otherwise still cover the button and take the second click
        // itself.
        clickable.CloseIcon(true);
        var inert = new ClickCountingIcon(Holder(s), true);
        inert.NewIcon();
        s.Run();
        s.ClickAt(inert.MainImg!.SceneObject.RectTransform!.WorldRect.Center);
        // With clicks removed the icon opens nothing, and the same kind of click now counts on the
        // button below.
        Assert.Equal((0, 1), (inert.Opened, below));
    }

    /// <summary>
    /// Puts a T on a centred 300 by 120 image. The frame run before returning lets callers read
    /// WorldRect and press at once.
    /// </summary>
    static T Control<T>(UiTestScreen s, string name)
        where T : Button, new()
    {
        var o = Ui.Image(name).Anchor(0.5f, 0.5f).Size(300, 120).With<T>();
        o.Transform.SetParent(UIRoot.popupStation, false);
        s.Run();
        return o.GetComponent<T>()!;
    }

    [Fact]
    public void The_subscribe_button_shrinks_while_held_clicks_on_release_and_does_nothing_while_switched_off()
    {
        using var s = new UiTestScreen();
        var button = Control<SubscribeBtn>(s, "Btn_Subscribe");
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var at = button.SceneObject.RectTransform!.WorldRect.Center;

        s.Press(at);
        Assert.True(button.IsPressed);
        Assert.True(button.Transform.LocalScale.X < 1);
        s.Release(at);
        Assert.Equal((false, 1f, 1), (button.IsPressed, button.Transform.LocalScale.X, clicks));

        button.Interactable = false;
        s.ClickAt(at);
        // The count is still 1 from the first click, so the switched-off button added none.
        Assert.Equal((false, 1), (button.IsPressed, clicks));
    }

    [Fact]
    public void A_hold_button_reports_press_and_release_after_its_own_handling()
    {
        using var s = new UiTestScreen();
        var button = Control<MyButton>(s, "Hold");
        var seen = new List<string>();
        // Each callback records the state it finds, which proves the order: IsPressed is already
        // true on the press, and on the release it is false again with the scale back at 1.
        button.OnpointerDown = () => seen.Add($"down pressed={button.IsPressed}");
        button.OnpointerUp = () => seen.Add($"up pressed={button.IsPressed} scale={button.Transform.LocalScale.X}");
        var at = button.SceneObject.RectTransform!.WorldRect.Center;

        s.Press(at);
        // Holding for 30 frames must add no entry, as the list below has one for the press and one
        // for the release.
        s.Run(30);
        s.Release(at);

        Assert.Equal(["down pressed=True", "up pressed=False scale=1"], seen);

        // A copy from a template starts without the original's callbacks.
        var copy = SceneObject.Instantiate(button.SceneObject, UIRoot.popupStation).GetComponent<MyButton>()!;
        // With the callbacks copied along, pressing the copy would have called whoever listens to
        // the original.
        Assert.Null(copy.OnpointerDown);
        Assert.Null(copy.OnpointerUp);
    }

    [Fact]
    public void The_highlight_shows_only_while_its_button_is_held()
    {
        using var s = new UiTestScreen();
        var o = Ui.Image("Btn").Anchor(0.5f, 0.5f).Size(300, 120).With<Button>();
        Ui.Image("Selected").Stretch().Transform.SetParent(o.Transform, false);
        // Added once the "Selected" child is in place; after the frame below, that child has been
        // switched off without any press.
        o.With<ButtonListener>();
        o.Transform.SetParent(UIRoot.popupStation, false);
        s.Run();
        var selected = o.Transform.Find("Selected")!.SceneObject;
        Assert.False(selected.ActiveSelf);
        var at = o.RectTransform!.WorldRect.Center;
        s.Press(at);
        s.Run();
        Assert.True(selected.ActiveSelf);
        s.Release(at);
        s.Run();
        Assert.False(selected.ActiveSelf);
    }
}
