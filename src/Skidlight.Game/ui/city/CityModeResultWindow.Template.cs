/*
 * Builds the result pop-up of a city level with its title and three text lines empty; SetUIObject
 * finds them by name, and OnEnable fills them from the level index and outcome that Awake received
 * and from the stored province rank.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class CityModeResultWindow
{
    const string ButtonSure = "Button-Sure";
    const string LevelDesc = "LevelDesc";
    const string RankDesc = "RankDesc";
    const string AwardDesc = "AwardDesc";

    const float PanelWidth = 912;
    const float PanelHeight = 1104;

    /// <summary>Registers the template: the outcome, the level, the province's points and rank, and the one button.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.CityModeResultWindow], () =>
            UiKit.PopWindow(
                "CityModeResultWindow",
                PanelWidth,
                PanelHeight,
                UiKit.Title(""),
                OnlineArt.Image("Town", "city", UiKit.Dusk, 192).Anchor(0.5f, 1).At(0, -288),
                Line(LevelDesc, UiKit.TextBody, UiKit.Moonlight).At(0, -456),
                Line(AwardDesc, UiKit.TextBody, UiKit.Lantern).At(0, -564),
                Line(RankDesc, UiKit.TextBody, UiKit.Dusk).At(0, -672),
                UiKit
                    .MainButton(ButtonSure, "")
                    .LabelFromId(TextIds.CitySure)
                    .Anchor(0.5f, 0)
                    .Pivot(0.5f, 0)
                    .At(0, UiKit.SpaceL + UiKit.SpaceM)
            )
        );

    /// <summary>
    /// Spans its parent's width less SpaceL on each side and hangs from the top edge, so the
    /// caller's At sets the height: tops at -456, -564 and -672 with 96-high lines leave gaps of
    /// 12.
    /// </summary>
    static SceneObject Line(string name, float size, Color color) =>
        Ui.Text(name, "", size, color).Anchors(new(0, 1), Vector2.One).Pivot(0.5f, 1).Size(-2 * UiKit.SpaceL, 96);
}
