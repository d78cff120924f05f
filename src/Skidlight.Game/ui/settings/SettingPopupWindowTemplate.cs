/*
 * Builds the node tree of the settings pop-up and registers its builder under the path
 * GlobalConfig holds for that window. The builder assembles the frame, two slider rows, the
 * vibration row, the id row and two stacked buttons, with helpers for the nested parts. No click
 * or slider handler is attached here: texts that depend on state start empty and optional nodes
 * start hidden, for the code that uses the window to find by name, fill and show. Rows are placed
 * from the window's centre, the two buttons from its bottom edge.
 */
using System.Globalization;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The settings pop-up's template: the volume rows, the vibration switch, the id line and the two actions.</summary>
static class SettingPopupWindowTemplate
{
    /// <summary>
    /// These strings become node names in the tree, so a lookup by name works only while it uses
    /// the same value.
    /// </summary>
    internal const string SliderSound = "Slider-sound";
    internal const string SliderMusic = "Slider-music";
    internal const string BtnLeft = "BtnLeft";
    internal const string BtnRight = "BtnRight";
    internal const string BtnVib = "Btn-Vib";
    internal const string BtnCopy = "BtnCopy";
    internal const string TextLeft = "TextLeft";
    internal const string TextRight = "TextRight";
    internal const string TextVib = "TextVib";
    internal const string IDText = "IDText";
    /// <summary>
    /// Line0 strikes out the left button's icon and Line1 the vibration row's, so each can be shown
    /// without the other.
    /// </summary>
    internal const string Line0 = "Line0";
    internal const string Line1 = "Line1";
    internal const string VibIcon = "VibIcon";
    internal const string CloseNet = "CloseNet";

    const float Width = 864;
    const float Height = 1152;
    /// <summary>
    /// Leaves SpaceXL free on both sides of a centred row.
    /// </summary>
    const float RowWidth = Width - 2 * UiKit.SpaceXL;
    const float PrivacyWidth = 240;

    /// <summary>
    /// Passes the builder itself, so registering creates no nodes here.
    /// </summary>
    public static void Register(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.SettingPopupWindow], Build);

    static SceneObject Build()
    {
        var left = UiKit.SecondaryButton(BtnLeft, "").Size(UiKit.MainButtonSize.X, 120);
        // The label has to be found by its stock name before the rename below, after which that
        // name no longer matches.
        var leftLabel = left.Transform.Find(UiKit.LabelName)!.SceneObject;
        leftLabel.Name = TextLeft;
        // Narrowing by SpaceXL and shifting right by half of it keeps a centred label's right edge
        // in place and moves only its left edge, making room for the icon.
        leftLabel.RectTransform!.SizeDelta -= new Vector2(UiKit.SpaceXL, 0);
        leftLabel.RectTransform.AnchoredPosition += new Vector2(UiKit.SpaceXL / 2, 0);
        left.Children(
            HubArt
                .Icon(VibIcon, "vibrate", UiKit.Moonlight)
                .Anchor(0, 0.5f)
                .At(UiKit.SpaceXL, 0)
                .Children(Strike(Line0))
        );
        var right = UiKit.MainButton(BtnRight, "");
        right.Transform.Find(UiKit.LabelName)!.SceneObject.Name = TextRight;
        // Row centres at 324, 186 and 48 are 138 apart, so rows 120 high leave gaps of 18.
        return UiKit.PopWindow(
            "SettingPopupWindow",
            Width,
            Height,
            Ui.Node("Bg").Stretch(),
            UiKit.Title(TextIds.SettingsTitle.ToString(CultureInfo.InvariantCulture)).With<LanguageTextPatch>(),
            UiKit.CloseButton(),
            VolumeRow("SoundRow", "sound", TextIds.SettingsSound, SliderSound, 324),
            VolumeRow("MusicRow", "music", TextIds.SettingsMusic, SliderMusic, 186),
            Vibration(),
            // The id and the privacy button share a row, side by side, so that no character of the id lies
            // under the button; without the button the id stands alone in the row's middle.
            Ui.Node("IdRow")
                .Anchor(0.5f, 0.5f)
                .At(0, -84)
                .Size(RowWidth, 72)
                .With<HorizontalLayoutGroup>(g =>
                {
                    // Text width, this spacing and the privacy button add up to exactly RowWidth,
                    // so changing one means changing the text's size too.
                    g.Spacing = UiKit.SpaceS;
                    g.ChildAlignment = TextAnchor.MiddleCenter;
                })
                .Children(
                    Ui.Text(IDText, "", UiKit.TextSmall, UiKit.Dusk)
                        .Size(RowWidth - PrivacyWidth - UiKit.SpaceS, UiKit.TextSmall + UiKit.SpaceS),
                    UiKit
                        .SecondaryButton(BtnCopy, "")
                        .LabelFromId(TextIds.SettingsPrivacy)
                        .Size(PrivacyWidth, 72)
                        .Hidden()
                ),
            left.Anchor(0.5f, 0).At(0, UiKit.SpaceXL + 144 + UiKit.SpaceL),
            right.Anchor(0.5f, 0).At(0, UiKit.SpaceXL),
            Ui.Node("Net").Stretch().Children(UiKit.SecondaryButton(CloseNet, "")).Hidden()
        );
    }

    static SceneObject VolumeRow(string name, string icon, int labelId, string sliderName, float y)
    {
        // Anchored to the left edge at full height with no width of its own; the slider receives
        // it as its fill.
        var fill = Ui.Image("Fill", color: UiKit.Lantern).Anchors(Vector2.Zero, new(0, 1)).Size(0, 0);
        var handle = HubArt.Icon("Handle", "knob", UiKit.Moonlight).Anchor(0, 0.5f);
        var slider = Ui.Image(sliderName, color: UiKit.Night)
            .Stretch()
            .Children(fill, handle)
            .With<Slider>(s =>
            {
                // The value runs from 0 to 100, not 0 to 1, so code that reads or sets it must use
                // that scale.
                s.MinValue = 0;
                s.MaxValue = 100;
                s.FillRect = fill.RectTransform;
                s.HandleRect = handle.RectTransform;
            });
        // The label spans 120 to 336 from the left, and the bar starts at RowWidth - 24 -
        // (RowWidth - 384) = 360, which leaves 24 between them.
        return Ui.Node(name)
            .Anchor(0.5f, 0.5f)
            .At(0, y)
            .Size(RowWidth, 120)
            .Children(
                HubArt.Icon("Icon", icon, UiKit.Dusk).Anchor(0, 0.5f).At(48, 0),
                HubArt
                    .Label("Label", labelId, UiKit.TextBody, UiKit.Moonlight)
                    .With<Text>(t => t.Alignment = TextAnchor.MiddleLeft)
                    .Anchor(0, 0.5f)
                    .Pivot(0, 0.5f)
                    .At(120, 0)
                    .Size(216, 72),
                Ui.Node("Bar").Anchor(1, 0.5f).Pivot(1, 0.5f).At(-24, 0).Size(RowWidth - 384, 24).Children(slider)
            );
    }

    static SceneObject Vibration()
    {
        // Starting at 120 with this width, the text ends 48 short of the row's right edge.
        var label = Ui.Text(TextVib, "", UiKit.TextBody, UiKit.Moonlight, TextAnchor.MiddleLeft)
            .Anchor(0, 0.5f)
            .Pivot(0, 0.5f)
            .At(120, 0)
            .Size(RowWidth - 168, 72);
        var icon = HubArt.Icon("Icon", "vibrate", UiKit.Dusk).Anchor(0, 0.5f).At(48, 0).Children(Strike(Line1));
        var row = Ui.Node("VibRow").Anchor(0.5f, 0.5f).At(0, 48).Size(RowWidth, 120);
        // The clear image stretches the button over the whole row. Hiding the button hides icon
        // and text with it, while the row node itself stays active.
        return row.Children(
            Ui.Image(BtnVib, color: HubArt.Clear).Stretch().With<Button>().Children(icon, label).Hidden()
        );
    }

    static SceneObject Strike(string name) =>
        HubArt.Icon(name, "strike", new Color(1, 0.23f, 0.31f)).Anchor(0.5f, 0.5f).Hidden();
}
