/*
 * Builds the node trees of the two dialogs and registers each builder under its window's path. The
 * node names are the contract: EditorConfirmWindow and EditorFinishWindow look up their buttons
 * and texts by these strings. The question's title and lines start empty because its window fills
 * them on enabling, while the fixed texts are text ids with a LanguageTextPatch beside them.
 */
using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The templates of the level maker's question and publish dialogs: a title, one or two lines and two buttons.</summary>
static class EditorDialogTemplates
{
    const float Width = 864;
    const float Height = 816;

    public static void Register(Resources resources)
    {
        resources.Template(GlobalConfig.windowPath[WindowName.EditorConfirmWindow], Confirm);
        resources.Template(GlobalConfig.windowPath[WindowName.EditorFinishWindow], Finish);
    }

    /// <summary>
    /// The text boxes meet without overlapping: one is inset 408 from the bottom, the other 816 -
    /// 408 = 408 from the top. Buttons 336 wide, placed 384 apart, leave a gap of 48.
    /// </summary>
    static SceneObject Confirm() =>
        UiKit.PopWindow(
            "EditorConfirmWindow",
            Width,
            Height,
            UiKit.Title("", "TextTitle"),
            UiKit.Body("", "TextUp").Stretch(UiKit.SpaceXL, 408, UiKit.SpaceXL, 192),
            Ui.Text("TextDown", "", UiKit.TextBody, UiKit.Dusk)
                .With<Text>(t => t.Wrap = true)
                .Stretch(UiKit.SpaceXL, 264, UiKit.SpaceXL, Height - 408),
            Labelled(UiKit.SecondaryButton("Button-Cancel", Id(TextIds.DialogNo)).Size(336, 120))
                .Anchor(0.5f, 0)
                .At(-192, UiKit.SpaceXL + 12),
            Labelled(UiKit.MainButton("Button-Save", Id(TextIds.DialogYes)).Size(336, 144))
                .Anchor(0.5f, 0)
                .At(192, UiKit.SpaceXL + 12)
        );

    static SceneObject Finish()
    {
        // Built ahead of the window because the advert icon has to become its child first.
        var publish = Labelled(UiKit.MainButton("Button-Confirm", Id(TextIds.PublishConfirm)).Size(336, 144));
        publish.Children(HubArt.Icon("Advert", "advert", UiKit.Night).Anchor(1, 1).At(-12, -12));
        return UiKit.PopWindow(
            "EditorFinishWindow",
            Width,
            Height,
            UiKit.Title(Id(TextIds.PublishTitle)).With<LanguageTextPatch>(),
            CommunityArt.Icon("Icon", "share", UiKit.Lantern).Anchor(0.5f, 1).At(0, -252),
            UiKit
                .Body(Id(TextIds.PublishBody))
                .Stretch(UiKit.SpaceXL, 300, UiKit.SpaceXL, 336)
                .With<LanguageTextPatch>(),
            Labelled(UiKit.SecondaryButton("Button-Cancel", Id(TextIds.PublishCancel)).Size(336, 120))
                .Anchor(0.5f, 0)
                .At(-192, UiKit.SpaceXL + 12),
            publish.Anchor(0.5f, 0).At(192, UiKit.SpaceXL + 12)
        );
    }

    /// <summary>
    /// The button needs a child named "Label"; without one this throws.
    /// </summary>
    static SceneObject Labelled(SceneObject button)
    {
        button.Transform.Find("Label")!.SceneObject.AddComponent<LanguageTextPatch>();
        return button;
    }

    static string Id(int textId) => textId.ToString(CultureInfo.InvariantCulture);
}
