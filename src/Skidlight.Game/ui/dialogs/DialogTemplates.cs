using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The templates of the small pop-ups: the quit confirmation, the rating prompt and the permission notice.</summary>
static class DialogTemplates
{
    const float Width = 864;
    const float Height = 768;

    /// <summary>The quit confirmation's leave button, and the permission notice's only one.</summary>
    internal const string ConfirmButton = "Button-Confirm";

    /// <summary>The quit confirmation's stay button.</summary>
    internal const string CancelButton = "Button-Cancel";

    /// <summary>The rating prompt's store button.</summary>
    internal const string LeftButton = "ButtonLeft";

    /// <summary>The rating prompt's rate button.</summary>
    internal const string RightButton = "ButtonRight";

    public static void Register(Resources resources)
    {
        resources.Template(GlobalConfig.windowPath[WindowName.ConfirmWindow], () =>
            Dialog(
                "ConfirmWindow",
                TextIds.ConfirmTitle,
                TextIds.ConfirmBody,
                Labelled(UiKit.SecondaryButton(ConfirmButton, Id(TextIds.ConfirmLeave)).Size(336, 120)),
                Labelled(UiKit.MainButton(CancelButton, Id(TextIds.ConfirmStay)).Size(336, 144))
            )
        );
        resources.Template(GlobalConfig.windowPath[WindowName.InfomationWindow], () =>
            Dialog(
                "InfomationWindow",
                TextIds.RateTitle,
                TextIds.RateBody,
                Labelled(UiKit.SecondaryButton(LeftButton, Id(TextIds.RateStore)).Size(336, 120)),
                Labelled(UiKit.MainButton(RightButton, Id(TextIds.RateNow)).Size(336, 144))
            )
        );
        resources.Template(GlobalConfig.windowPath[WindowName.WXAuthDenyWindow], () =>
            Dialog(
                "WXAuthDenyWindow",
                TextIds.AuthTitle,
                TextIds.AuthBody,
                null,
                Labelled(UiKit.MainButton(ConfirmButton, Id(TextIds.AuthOk)))
            )
        );
    }

    static string Id(int textId) => textId.ToString(CultureInfo.InvariantCulture);

    // The quieter action at the left, the main one at the right; a lone main action in the middle.
    static SceneObject Dialog(string name, int title, int body, SceneObject? quiet, SceneObject main) =>
        UiKit.PopWindow(
            name,
            Width,
            Height,
            UiKit.Title(Id(title)).With<LanguageTextPatch>(),
            UiKit.Body(Id(body)).Stretch(UiKit.SpaceXL, 312, UiKit.SpaceXL, 192).With<LanguageTextPatch>(),
            quiet is null
                ? main.Anchor(0.5f, 0).At(0, UiKit.SpaceXL + 12)
                : main.Anchor(0.5f, 0).At(192, UiKit.SpaceXL + 12),
            quiet?.Anchor(0.5f, 0).At(-192, UiKit.SpaceXL + 12) ?? Ui.Node("Spacer")
        );

    static SceneObject Labelled(SceneObject button)
    {
        button.Transform.Find(UiKit.LabelName)!.SceneObject.AddComponent<LanguageTextPatch>();
        return button;
    }
}
