using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The icons that a counter can show.</summary>
public enum CounterIcon
{
    /// <summary>A gold coin.</summary>
    Gold,

    /// <summary>An energy bolt.</summary>
    Energy,
}

/// <summary>The shared kit of every window: panel, title, text, buttons, counter, list row and spinner, in one look.</summary>
/// <remarks>
/// Five colours, one spacing scale and text sizes in multiples of 24 canvas units. A sprite pixel is
/// <see cref="Pixel"/> canvas units everywhere, so frames, buttons and icons share one pixel grid. The main
/// action of a window is its largest, brightest button; every button changes its look while held.
/// </remarks>
public static class UiKit
{
    /// <summary>The deep blue-black ground.</summary>
    public static readonly Color Night = Color.FromBytes(0x0B, 0x10, 0x20);

    /// <summary>The panels' body.</summary>
    public static readonly Color Deep = Color.FromBytes(0x1C, 0x24, 0x44);

    /// <summary>Quiet text, lines and secondary controls.</summary>
    public static readonly Color Dusk = Color.FromBytes(0x7A, 0x86, 0xB8);

    /// <summary>Text.</summary>
    public static readonly Color Moonlight = Color.FromBytes(0xE8, 0xEC, 0xFF);

    /// <summary>What matters most: the main action, titles and gold.</summary>
    public static readonly Color Lantern = Color.FromBytes(0xFF, 0xD2, 0x5A);

    /// <summary>The small step of the spacing scale.</summary>
    public const float SpaceS = 12;

    /// <summary>The medium step.</summary>
    public const float SpaceM = 24;

    /// <summary>The large step.</summary>
    public const float SpaceL = 48;

    /// <summary>The largest step.</summary>
    public const float SpaceXL = 96;

    /// <summary>Small text, such as notes and counts on icons.</summary>
    public const float TextSmall = 24;

    /// <summary>Body text, buttons and counters.</summary>
    public const float TextBody = 48;

    /// <summary>Titles.</summary>
    public const float TextTitle = 72;

    /// <summary>Canvas units per sprite pixel.</summary>
    public const float Pixel = 6;

    /// <summary>The size of the main action's button.</summary>
    public static readonly Vector2 MainButtonSize = new(576, 144);

    /// <summary>The size of a secondary button.</summary>
    public static readonly Vector2 SecondaryButtonSize = new(432, 120);

    /// <summary>The side of an icon: its 16 pixels at the kit's scale.</summary>
    public const float IconSize = 16 * Pixel;

    const string Sheet = "Sprites/ui/";

    /// <summary>The name of a window's title text.</summary>
    public const string TitleName = "Title";

    /// <summary>The name of a pop-up's animated panel, under which its content stands.</summary>
    public const string PanelName = "MainRoot";

    /// <summary>The name of the label of a kit button or list row.</summary>
    public const string LabelName = "Label";

    /// <summary>The name of a counter's icon.</summary>
    public const string CounterIconName = "Icon";

    /// <summary>The name of a counter's number, which templates rename for their windows.</summary>
    public const string CounterNumber = "Num";

    /// <summary>The name of a window's close button, which the framework wires to close it.</summary>
    public const string CloseName = "Btn-Close";

    /// <summary>A kit sprite by name, or null when the sheet is not loaded (the kit then draws flat colours).</summary>
    public static Sprite? Sprite(string name) => App.Current.Resources.Load<Sprite>(Sheet + name);

    /// <summary>A framed pop-up body of the given size, centred in its parent.</summary>
    public static SceneObject Panel(string name, float width, float height) =>
        Frame(name, "panel", Deep).Anchor(0.5f, 0.5f).Size(width, height);

    /// <summary>A window title along the top of a panel.</summary>
    public static SceneObject Title(string text, string name = TitleName) =>
        Ui.Text(name, text, TextTitle, Lantern)
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1)
            .At(0, -SpaceL)
            .Size(-2 * SpaceXL, TextTitle + SpaceM);

    /// <summary>Body text filling a panel's middle, between the title and the buttons.</summary>
    public static SceneObject Body(string text, string name = "Text") =>
        Ui.Text(name, text, TextBody, Moonlight).Stretch(SpaceXL).With<Text>(t => t.Wrap = true);

    /// <summary>The window's main action: the largest, brightest button.</summary>
    public static SceneObject MainButton(string name, string label) =>
        Button(name, "button_main", Lantern, label, Night, MainButtonSize);

    /// <summary>A quieter action beside or below the main one.</summary>
    public static SceneObject SecondaryButton(string name, string label) =>
        Button(name, "button_alt", Dusk, label, Moonlight, SecondaryButtonSize);

    /// <summary>The round close button at a panel's upper right; its name makes the framework close the window.</summary>
    public static SceneObject CloseButton(string name = CloseName) =>
        Pressable(Ui.Image(name, Sprite("close"), Sprite("close") is null ? Dusk : Color.White), "close")
            .Anchor(1, 1)
            .At(-SpaceXL / 2 - SpaceM, -SpaceXL / 2 - SpaceM)
            .Size(IconSize, IconSize);

    /// <summary>An icon and a number on a dark tag, as the gold and energy counts show; the number is the child <see cref="CounterNumber"/>.</summary>
    public static SceneObject Counter(string name, CounterIcon icon, string value)
    {
        var iconName = icon == CounterIcon.Gold ? "gold" : "energy";
        return Frame(name, "tag", Night)
            .Size(288, 96)
            .Children(
                Ui.Image(CounterIconName, Sprite(iconName), Sprite(iconName) is null ? Lantern : Color.White)
                    .Anchor(0, 0.5f)
                    .At(IconSize / 2, 0)
                    .Size(IconSize, IconSize),
                Ui.Text(CounterNumber, value, TextBody, Moonlight)
                    .Stretch(IconSize + SpaceS, 0, SpaceM + SpaceS, 0)
                    .With<CounterFit>()
            );
    }

    /// <summary>One row of a list: a framed strip across its parent with a label at the left, <see cref="LabelName"/>.</summary>
    public static SceneObject ListRow(string name, string label, float height = 144) =>
        Frame(name, "row", Deep)
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1)
            .Size(0, height)
            .Children(Ui.Text(LabelName, label, TextBody, Moonlight, TextAnchor.MiddleLeft).Stretch(SpaceM));

    /// <summary>The busy spinner: a ring of lights that turns while it shows.</summary>
    public static SceneObject Spinner(string name = "Spinner") =>
        Ui.Image(name, Sprite("spinner_0"), Sprite("spinner_0") is null ? Lantern : Color.White)
            .Size(IconSize, IconSize)
            .With<KitSpinner>();

    /// <summary>A pop-up window's template: the full-screen root and, in it, the animated panel <see cref="PanelName"/> with the content.</summary>
    /// <remarks>The framework puts the dark mask behind the panel; the panel pops in on open and shrinks away on close.</remarks>
    public static SceneObject PopWindow(string name, float width, float height, params SceneObject[] content) =>
        Ui.Node(name)
            .Stretch()
            .Children(
                Panel(PanelName, width, height)
                    .With<CanvasGroup>()
                    .With<Animator>(a =>
                    {
                        a.RealTime = true;
                        a.Controller = PopAnimation;
                    })
                    .Children(content)
            );

    /// <summary>The open and close clips of pop-ups: a short pop in and a shorter fade away.</summary>
    public static AnimatorController PopAnimation => App.Current.Store.Get<KitAssets>().Pop;

    /// <summary>A full-screen stretch of the mask's flat colour; the framework tints it.</summary>
    internal static SceneObject Mask() =>
        Ui.Image("Mask-Pop", color: Night).Stretch().With<Button>(b => b.PressedScale = 1);

    static SceneObject Frame(string name, string sprite, Color fallback)
    {
        var s = Sprite(sprite);
        return Ui.Image(name, s, s is null ? fallback : Color.White, sliced: true)
            .With<Image>(i =>
            {
                i.PixelScale = Pixel;
                i.RaycastTarget = true;
            });
    }

    static SceneObject Button(
        string name,
        string sprite,
        Color fallback,
        string label,
        Color labelColor,
        Vector2 size
    ) =>
        Pressable(Frame(name, sprite, fallback), sprite)
            .Size(size.X, size.Y)
            .Children(Ui.Text(LabelName, label, TextBody, labelColor).Stretch(SpaceM, SpaceS, SpaceM, 0));

    static SceneObject Pressable(SceneObject o, string sprite) =>
        o.With<Button>(b => b.PressedTint = Color.White)
            .With<PressLook>(p =>
            {
                p.Normal = Sprite(sprite);
                p.Pressed = Sprite(sprite + "_pressed");
            });
}
