/*
 * Builds the node tree of the editor screen and registers the builder under the window's path.
 * Build puts together the top bar, hint, chosen-entry frame, palette, speed panel and joystick
 * from the small builders below it. The tree holds no actions: MakerWindow finds its nodes by name
 * or by path, such as "Lower2Part/PixelObjs/Viewport/Content", and adds the listeners, so renaming
 * or moving a node here breaks a lookup there. Parts marked Hidden wait for that window to show
 * them, and its palette code lays entries out by RowPitch and PaletteWidth.
 */
using System.Globalization;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The editor screen's template: the top bar of actions, the hint panel, the palette with its two tabs, the speed slider and the joystick.</summary>
static class MakerWindowTemplate
{
    const float BarHeight = 168;
    /// <summary>
    /// The chosen-entry frame and the joystick are placed from this height too, so a taller palette
    /// lifts both with it.
    /// </summary>
    const float PaletteHeight = 540;
    const float TabHeight = 96;

    /// <summary>The distance between two rows of palette entries.</summary>
    public const float RowPitch = 132;

    /// <summary>The width of the palette's page, inside its margins.</summary>
    public const float PaletteWidth = 1080 - 2 * UiKit.SpaceM;

    /// <summary>The side of a palette entry before the screen scales it by three quarters.</summary>
    public const float EntrySide = 160;

    public static void Register(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.MakerWindow], Build);

    /// <summary>
    /// The button builders take their label as a string, so a text id travels as its digits,
    /// written the same in every locale.
    /// </summary>
    static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    static SceneObject Build()
    {
        var bar = Ui.Image("TopBar", color: UiKit.Night with { A = 0.85f })
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1)
            .Size(0, BarHeight)
            .With<Image>(i => i.RaycastTarget = true)
            .Children(
                Small("Btn_Close", TextIds.MakerLeave).Anchor(0, 0.5f).At(BarSlot(0), 0),
                Small("Btn_Undo", TextIds.MakerUndo).Anchor(0, 0.5f).At(BarSlot(1), 0),
                Small("Btn_Cam", TextIds.MakerCamera).Anchor(0, 0.5f).At(BarSlot(2), 0),
                Small("Btn_Save", TextIds.MakerSave).Anchor(0, 0.5f).At(BarSlot(3), 0),
                Small("Btn_Play", TextIds.MakerPlay, main: true).Anchor(0, 0.5f).At(BarSlot(4), 0)
            );
        // ShowHint switches the parent of "ExtraText", so the label must stay a direct child of
        // this panel.
        var hint = UiKit
            .ListRow("Hint", "", 120)
            .At(0, -BarHeight - UiKit.SpaceS)
            // A hint is read, not touched: presses go through it to the map and the widget under it.
            .With<Image>(i => i.RaycastTarget = false)
            .Children(
                HubArt.Label("ExtraText", TextIds.MakerEyeHint, UiKit.TextBody, UiKit.Lantern).Stretch(UiKit.SpaceM)
            )
            .Hidden();
        // "CurChoose" starts with alpha 0, the same state Choose sets for a missing sprite, so no
        // blank square shows before the first pick.
        var choose = Ui.Image(
                "ChooseFrame",
                UiKit.Sprite("tag"),
                UiKit.Sprite("tag") is null ? UiKit.Deep : Color.White,
                sliced: true
            )
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Anchor(0.5f, 0)
            .At(0, PaletteHeight + 96)
            .Size(168, 168)
            .Children(
                Ui.Image("CurChoose", color: new Color(1, 1, 1, 0))
                    .Size(120, 120)
                    .With<Image>(i => i.PreserveAspect = true)
            );
        // The speed panel and the palette both stand on the bottom edge; when shown, the panel
        // covers the lowest 240 of the palette's 540.
        return Ui.Node("MakerWindow").Stretch().Children(bar, hint, choose, Palette(), Speed(), Joystick());
    }

    /// <summary>
    /// Five buttons and four gaps take 5 * 192 + 4 * 18 = 1032 of the 1080 width, which leaves 48
    /// for both margins; a sixth button would not fit.
    /// </summary>
    const float BarButtonWidth = 192;
    const float BarGap = 18;

    // Five buttons side by side across the bar, inside its margins.
    static float BarSlot(int i) => UiKit.SpaceM + BarButtonWidth / 2 + i * (BarButtonWidth + BarGap);

    static SceneObject Small(string name, int label, bool main = false)
    {
        var button = main ? UiKit.MainButton(name, Id(label)) : UiKit.SecondaryButton(name, Id(label));
        // The button must have a child named "Label", or this line throws.
        button.Transform.Find("Label")!.SceneObject.AddComponent<LanguageTextPatch>();
        return button.Size(BarButtonWidth, 120);
    }

    static SceneObject Palette()
    {
        // The pattern that the palette code clones for each entry. "Picked" reaches 9 past the
        // edge and "Back" covers all but the outer 6, so a chosen entry shows a rim. At three
        // quarters the side is 120, and a row pitch of 132 leaves 12 between rows, enough for the
        // 9.
        var entry = Ui.Image(
                "Entry",
                UiKit.Sprite("row"),
                UiKit.Sprite("row") is null ? UiKit.Deep : Color.White,
                sliced: true
            )
            .With<Image>(i => i.PixelScale = UiKit.Pixel)
            .Anchor(0, 1)
            .Size(EntrySide, EntrySide)
            .With<Button>()
            .Children(
                Ui.Image("Picked", color: UiKit.Lantern).Stretch(-9).Hidden(),
                Ui.Image("Back", color: UiKit.Deep).Stretch(6),
                Ui.Image("Icon").Stretch(UiKit.SpaceM).With<Image>(i => i.PreserveAspect = true)
            )
            .Hidden();
        // The entry must be the first child, since the palette code clones child 0. The height
        // starts at 0 and is set once entries exist: 20 entries in 8 columns make 3 rows, so 396,
        // growing down from the top edge.
        var content = Ui.Node("Content").Anchors(new(0, 1), Vector2.One).Pivot(0.5f, 1).Size(0, 0).Children(entry);
        var viewport = Ui.Node("Viewport").Stretch().With<RectMask>().Children(content);
        var scroll = Ui.Node("PixelObjs")
            .Stretch(UiKit.SpaceM, UiKit.SpaceM, UiKit.SpaceM, TabHeight + UiKit.SpaceS)
            .With<ScrollRect>(s =>
            {
                s.Content = content.RectTransform;
                s.Viewport = viewport.RectTransform;
            })
            .Children(viewport);
        // Tabs 528 wide centred at -270 and 270 leave a gap of 12 between them.
        var tabs = Ui.Node("ToggleElement")
            .Anchors(new(0, 1), Vector2.One)
            .Pivot(0.5f, 1)
            .Size(0, TabHeight)
            .Children(
                Tab("Toggle_Base", TextIds.MakerTabBase, -270),
                Tab("Toggle_machine", TextIds.MakerTabMachine, 270)
            );
        // As a raycast target the panel takes presses that land between entries, which would
        // otherwise reach the map.
        return Ui.Image("Lower2Part", color: UiKit.Night with { A = 0.92f })
            .Anchors(Vector2.Zero, new(1, 0))
            .Pivot(0.5f, 0)
            .Size(0, PaletteHeight)
            .With<Image>(i => i.RaycastTarget = true)
            .Children(tabs, scroll);
    }

    /// <summary>
    /// Starts in the off look, dusk label and hidden underline; the window's own Tab method finds
    /// "On" and "Label" by name to switch it.
    /// </summary>
    static SceneObject Tab(string name, int label, float x) =>
        Ui.Image(name, color: UiKit.Deep)
            .Anchor(0.5f, 0.5f)
            .At(x, 0)
            .Size(528, TabHeight - UiKit.SpaceS)
            .With<Toggle>()
            .Children(
                HubArt.Label("Label", label, UiKit.TextBody, UiKit.Dusk).Stretch(),
                Ui.Image("On", color: UiKit.Lantern).Anchors(Vector2.Zero, new(1, 0)).Pivot(0.5f, 0).Size(0, 9).Hidden()
            );

    /// <summary>
    /// Slider and panel are hidden separately: the window shows the panel only while the slider's
    /// own active flag is set, so that flag must start off.
    /// </summary>
    static SceneObject Speed()
    {
        var fill = Ui.Image("Fill", color: UiKit.Lantern).Anchors(Vector2.Zero, new(0, 1)).Size(0, 0);
        var handle = HubArt.Icon("Handle", "knob", UiKit.Moonlight).Anchor(0, 0.5f);
        var slider = Ui.Image("SpdSlider", color: UiKit.Dusk)
            .Anchor(0.5f, 0.5f)
            .At(0, -UiKit.SpaceM)
            .Size(720, 24)
            .Children(fill, handle)
            .With<MySlider>(s =>
            {
                s.MinValue = 0;
                s.MaxValue = 10;
                s.FillRect = fill.RectTransform;
                s.HandleRect = handle.RectTransform;
            })
            .Hidden();
        return Ui.Image("Lower3Part", color: UiKit.Night with { A = 0.92f })
            .Anchors(Vector2.Zero, new(1, 0))
            .Pivot(0.5f, 0)
            .Size(0, 240)
            .With<Image>(i => i.RaycastTarget = true)
            .Children(
                HubArt
                    .Label("SpdLabel", TextIds.MakerSpeed, UiKit.TextBody, UiKit.Moonlight)
                    .Anchor(0.5f, 0.5f)
                    .At(0, 60)
                    .Size(720, 72),
                slider,
                UiKit.SecondaryButton("Btn_Custom", "").Size(120, 120).Anchor(1, 0.5f).At(-96, 0).Hidden()
            )
            .Hidden();
    }

    /// <summary>
    /// Alpha 0.25 matches the released state of JoyStickDown. The knob's position here is the rest
    /// position that the window reads in Awake and returns it to on release.
    /// </summary>
    static SceneObject Joystick() =>
        Ui.Node("JoyStickPart")
            .Anchor(1, 0)
            .At(-200, PaletteHeight + 200)
            .Size(280, 280)
            .Children(
                Ui.Image("outline", MakerArt.Sprite("joy_ring"), UiKit.Moonlight with { A = 0.25f })
                    .Stretch()
                    .With<MyButton>(b => b.PressedScale = 1),
                Ui.Image("inside", MakerArt.Sprite("joy_knob"), UiKit.Moonlight with { A = 0.25f }).Size(110, 110)
            );
}
