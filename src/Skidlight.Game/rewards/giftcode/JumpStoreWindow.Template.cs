/*
 * Lays out the rating prompt as a factory stored under the window's path in
 * GlobalConfig.windowPath. The button names link it to the behaviour: SetUIObject finds the
 * buttons by them, and RegisterUIEvent gives both the same ToStore listener.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class JumpStoreWindow
{
    /// <summary>
    /// RegisterTemplate names the buttons with these constants and SetUIObject looks them up with
    /// the same ones, so a rename here keeps both in step.
    /// </summary>
    const string ButtonLeft = "ButtonLeft";
    const string ButtonRight = "ButtonRight";

    /// <summary>Registers the template: the question, a line on why, and two buttons that both lead to the store page.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.JumpStoreWindow], () =>
            UiKit.PopWindow(
                "JumpStoreWindow",
                864,
                768,
                EconomyArt.Title(TextIds.RateTitle),
                RewardArt
                    .Label("Text", TextIds.RateBody, UiKit.TextBody)
                    .Stretch(UiKit.SpaceXL, 312, UiKit.SpaceXL, 192)
                    .With<Text>(t => t.Wrap = true),
                UiKit
                    .SecondaryButton(ButtonLeft, "")
                    .LabelFromId(TextIds.RateStore)
                    .Size(336, 120)
                    .Anchor(0.5f, 0)
                    .At(-192, UiKit.SpaceXL + 12),
                UiKit
                    .MainButton(ButtonRight, "")
                    .LabelFromId(TextIds.RateNow)
                    .Size(336, 144)
                    .Anchor(0.5f, 0)
                    .At(192, UiKit.SpaceXL + 12)
            )
        );
}
