/*
 * Enters levels through Util.EnterGame and checks what the level start window shows: the picture,
 * colour and scale of an offered skin, and the stars already earned. Both tests put plain sprites
 * into the app's resources under the names the window looks up, so that the picture shown can be
 * recognised.
 */
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.ui.hub;

namespace Skidlight.Game.Tests.ui.levelstart;

public class LevelStartWindowTests
{
    [Theory]
    // skin, colour, whether its scale is reset: every creature in its own colours, the firefly too
    [InlineData(1000, UIColorType.White, true)]
    [InlineData(1007, UIColorType.White, true)]
    [InlineData(1012, UIColorType.White, true)]
    [InlineData(1009, UIColorType.White, false)]
    [InlineData(1001, UIColorType.Normal, false)]
    public void The_offered_skin_shows_its_own_picture_in_its_own_colours_against_the_dim_moon(
        int skin,
        UIColorType colour,
        bool reset
    )
    {
        using var h = new HubScreen();
        h.Player.CurLvl = 2;
        Util.EnterGame(new BattleInitData(2, false, null), PlayType.Normal);
        h.Screen.RunSeconds(0.3f);
        var window = (LevelStartWindow)HubScreen.Windows.GetWinsByName(WindowName.LevelStartWindow)!;
        var chip = HubScreen.At(WindowName.LevelStartWindow, "MainRoot/Offer/ChipRoot/Chip");
        // A scale of 2 makes the reset visible: skins that reset it end at 1, the others keep 2.
        chip.Transform.LocalScale = new Vector3(2);
        // A stand-in picture where the skin list finds this creature's icon.
        var atlas = h.Screen.App.System<UISystem>().DefaultFont!.Atlas.Texture;
        var picture = new Sprite("creature", atlas, new RectF(0, 0, 16, 16), Vector2.Zero);
        // The icon goes by the last two digits of the skin's number, so 1007 looks up icon 7. It
        // must be in place before ShowSkin runs.
        h.Screen.App.Resources.Put(SkinArt.IconPath(skin % 100), picture);

        window.ShowSkin(skin);

        // The same sprite object is expected, not merely one that looks alike.
        Assert.Same(picture, chip.GetComponent<Image>()!.Sprite);
        Assert.Equal(colour, chip.GetComponent<UIColorControl>()!.colorType);
        Assert.Equal(GlobalConfig.GameColor[(int)colour], chip.GetComponent<Image>()!.Color);
        Assert.Equal(reset ? Vector3.One : new Vector3(2), chip.Transform.LocalScale);
        var moon = HubScreen.At(WindowName.LevelStartWindow, "MainRoot/Offer/ChipRoot/Moon").GetComponent<Image>()!;
        Assert.NotEqual(Color.White, moon.Color);
    }

    /// <summary>
    /// Levels 1 and 2 are recorded with three stars and one; level 3 has no result and lights none.
    /// </summary>
    [Theory]
    // the level entered, and the stars its star row lights
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void The_star_row_lights_the_stars_the_level_has_already_earned(int level, int lit)
    {
        using var h = new HubScreen();
        // Two plain pictures in place of the hub sheet's lit and unlit star.
        var resources = h.Screen.App.Resources;
        var texture = new Texture(16, 16);
        resources.Put("Sprites/hub/star", Sprite.Whole("star", texture));
        resources.Put("Sprites/hub/star_empty", Sprite.Whole("star_empty", texture));
        // Results and pictures are both set before the level is entered, since the window fills
        // its row as it opens.
        h.Player.UpdatePlayerLevelData(1, 3, true);
        h.Player.UpdatePlayerLevelData(2, 1, false);
        Util.EnterGame(new BattleInitData(level, false, null), PlayType.Normal);
        h.Screen.RunSeconds(0.3f);

        var row = HubScreen.At(WindowName.LevelStartWindow, "MainRoot/Title/StarRoot").Transform;
        var shown = Enumerable.Range(0, 3).Select(i => row.GetChild(i).SceneObject.GetComponent<Image>()!.Sprite?.Name);
        // Stars light from the left: with one earned the names read star, star_empty, star_empty.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < lit ? "star" : "star_empty"), shown);
    }
}
