/*
 * Follows transient textures through the app's texture store: drawing an image registers its
 * picture, and replacing, clearing or destroying the image lets it go. The tests watch this
 * through the store's Count and the texture's Id, which is 0 while it is not registered.
 */
using System.Numerics;

namespace Skidlight.Engine.Tests.UI;

public class PictureLifetimeTests
{
    /// <summary>
    /// Each call makes a new texture, so two pictures do not share a store entry even at the same
    /// size.
    /// </summary>
    static Sprite Picture(int side = 256) =>
        new("picture", new Texture(side, side) { Transient = true }, new RectF(0, 0, side, side), new(0.5f, 0.5f));

    [Fact]
    public void A_downloaded_picture_is_held_only_while_an_image_shows_it()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var row = UiFixture.Child(canvas, "Row", new(100, 100), new(96, 96));
        var image = row.AddComponent<Image>();
        // A first draw before counting keeps textures that drawing itself may add out of the
        // comparison.
        UiFixture.Draw(t.App);
        var before = t.App.Textures.Count;

        // The same picture fetched twenty times for one row.
        for (var i = 0; i < 20; i++)
        {
            image.Sprite = Picture();
            var drawn = UiFixture.Draw(t.App);
            Assert.Contains(drawn.Draw.Quads, q => q.Texture == image.Sprite.Texture.Id);
        }
        // Twenty pictures were shown, but each replacement released the one before it, leaving
        // one.
        Assert.Equal(before + 1, t.App.Textures.Count);

        var shown = image.Sprite!.Texture;
        SceneObject.Destroy(row);
        UiFixture.Draw(t.App);
        Assert.Equal(before, t.App.Textures.Count);
        Assert.Null(t.App.Textures.Get(shown.Id));
    }

    [Fact]
    public void A_picture_let_go_while_another_image_still_shows_it_comes_back_on_its_next_draw()
    {
        using var t = new TestApp();
        var canvas = UiFixture.MakeCanvas(t.App);
        var first = UiFixture.Child(canvas, "A", new(100, 100), new(96, 96)).AddComponent<Image>();
        var second = UiFixture.Child(canvas, "B", new(300, 100), new(96, 96)).AddComponent<Image>();
        var shared = Picture(8);
        first.Sprite = second.Sprite = shared;
        UiFixture.Draw(t.App);

        first.Sprite = null;
        // The release is immediate, with no draw in between, even though the second image still
        // refers to the sprite.
        Assert.Equal(0, shared.Texture.Id);
        var drawn = UiFixture.Draw(t.App);

        // The Id is read after the draw, because registering the texture again gives it a new one.
        Assert.Same(shared.Texture, t.App.Textures.Get(shared.Texture.Id));
        Assert.Contains(drawn.Draw.Quads, q => q.Texture == shared.Texture.Id);
    }
}
