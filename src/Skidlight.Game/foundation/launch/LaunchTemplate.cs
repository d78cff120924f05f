/*
 * Builds the launcher object and its loading screen in code and registers them as a template, so
 * nothing is made until the template is instantiated. The root carries GameLaunch, which adds the
 * Game component; Game then finds the version text, slider, login button and failure text by their
 * paths under LoadingUI and drives them during start-up. Node names here are therefore a contract
 * with Game.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The launcher's object and, below it, the loading screen: the logo, a line in each language, the bar and the version.</summary>
public static class LaunchTemplate
{
    /// <summary>The template's resource path.</summary>
    public const string Path = "Prefab/GameLaunch";

    /// <summary>The logo sprite.</summary>
    public const string LogoSprite = "Sprites/title/logo";

    /// <summary>Canvas units per logo pixel: a whole number of window pixels at every usual window size.</summary>
    const float LogoPixel = 12;

    static readonly Color Lantern = Color.FromBytes(0xFF, 0xD2, 0x5A);
    static readonly Color Moonlight = Color.FromBytes(0xE8, 0xEC, 0xFF);
    static readonly Color Dusk = Color.FromBytes(0x7A, 0x86, 0xB8);
    static readonly Color BarGround = Color.FromBytes(0x1C, 0x24, 0x44);
    static readonly Color Danger = Color.FromBytes(0xFF, 0x3B, 0x4E);

    // Shown before any text table is read, so the four lines are the screen's own.
    static readonly string[] Taglines =
    [
        "Swipe, skid, and light the way.",
        "一划到底，点亮夜路。",
        "一劃到底，點亮夜路。",
        "すべって、止まって、道を照らそう。",
    ];

    /// <summary>Registers the template.</summary>
    public static void Register(Resources resources) => resources.Template(Path, () => Build(resources));

    static SceneObject Build(Resources resources)
    {
        var logo = resources.Load<Sprite>(LogoSprite);
        // Without a sprite the logo keeps a fixed 708 by 324 box, which is 59 by 27 logo pixels at
        // 12 units each, so the layout holds either way.
        var logoSize = logo is null
            ? new Vector2(708, 324)
            : logo.Rect.Width * LogoPixel * Vector2.UnitX + logo.Rect.Height * LogoPixel * Vector2.UnitY;
        var root = new SceneObject("GameLaunch");
        // Setting the variant after adding the component is in time, because GameLaunch copies it
        // to GlobalConfig only after waiting a frame.
        root.AddComponent<GameLaunch>().curVersion = GameVersion.像素;
        // Failure starts hidden and is shown by Game.Fail with the message; the whole LoadingUI
        // node is switched off once the bar is full.
        var ui = Ui.Node("LoadingUI")
            .With<Canvas>()
            .Children(
                Ui.Image("Logo", logo).Anchor(0.5f, 0.64f).Size(logoSize.X, logoSize.Y),
                Lines(),
                Bar(),
                Ui.Text("Version", "", 24, Dusk).Anchor(0.5f, 0).Pivot(0.5f, 0).At(0, 48).Size(600, 48),
                Ui.Text("Failure", "", 48, Danger)
                    .With<Text>(t => t.Wrap = true)
                    .Anchor(0.5f, 0.26f)
                    .Size(960, 240)
                    .Hidden(),
                Ui.Node("BtnTapTap")
                    .With<Image>(i => i.Color = Lantern)
                    .With<Button>()
                    .Anchor(0.5f, 0.2f)
                    .Size(480, 120)
                    .Hidden()
            );
        ui.Transform.SetParent(root.Transform, false);
        return root;
    }

    static SceneObject Lines()
    {
        // The height is four rows of 72 units, matching the four taglines; a fifth would start at
        // -288, below the box.
        var lines = Ui.Node("Taglines").Anchor(0.5f, 0.44f).Size(960, 4 * 72);
        for (var i = 0; i < Taglines.Length; i++)
            lines.Children(
                Ui.Text("Line" + i, Taglines[i], 48, i == 0 ? Moonlight : Dusk)
                    .Anchor(0.5f, 1)
                    .Pivot(0.5f, 1)
                    .At(0, -72 * i)
                    .Size(960, 72)
            );
        return lines;
    }

    static SceneObject Bar()
    {
        // Both anchors sit on the left edge at full height with no width, so the bar starts empty.
        var fill = Ui.Image("Fill", color: Lantern).Anchors(Vector2.Zero, new(0, 1)).Pivot(0, 0.5f).Size(0, 0);
        return Ui.Node("Slider")
            .Anchor(0.5f, 0.14f)
            .Size(720, 24)
            .Children(
                Ui.Image("Frame", color: Dusk).Stretch(-8),
                Ui.Image("Background", color: BarGround).Stretch(-4),
                Ui.Node("FillArea").Stretch().Children(fill)
            )
            .With<Slider>(s =>
            {
                s.FillRect = fill.RectTransform;
                // Only Game moves the bar, through SetValueWithoutNotify; the player cannot drag
                // it.
                s.Interactable = false;
            });
    }
}
