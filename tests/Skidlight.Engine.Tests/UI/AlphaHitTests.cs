/*
 * Lays a thresholded image with a button over another button and clicks both halves of it, to show
 * that a press on a pixel below the alpha threshold reaches the button underneath.
 */
using System.Numerics;

namespace Skidlight.Engine.Tests.UI;

public class AlphaHitTests
{
    [Fact]
    public void Presses_on_nearly_clear_pixels_of_a_thresholded_image_pass_to_what_lies_under_it()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var under = UiFixture.Child(canvas, "Under", new(540, 960), new(400, 400)).AddComponent<Image>();
        var underClicks = 0;
        under.SceneObject.AddComponent<Button>().OnClick.AddListener(() => underClicks++);

        // A 2 x 1 sprite: the left pixel clear, the right one solid.
        var texture = t.App.Textures.Add(new Texture(2, 1, [0, 0, 0, 5, 255, 255, 255, 255]));
        var picture = UiFixture.Child(canvas, "Picture", new(540, 960), new(400, 400)).AddComponent<Image>();
        picture.Sprite = Sprite.Whole("half", texture);
        picture.AlphaHitThreshold = 0.06f;
        var pictureClicks = 0;
        picture.SceneObject.AddComponent<Button>().OnClick.AddListener(() => pictureClicks++);
        UiFixture.Draw(t.App);

        // The picture spans x 340 to 740, so 440 falls on the left pixel and 640 on the right.
        UiFixture.Click(t.App, new Vector2(440, 960));
        UiFixture.Click(t.App, new Vector2(640, 960));

        Assert.Equal((1, 1), (underClicks, pictureClicks));
    }
}
