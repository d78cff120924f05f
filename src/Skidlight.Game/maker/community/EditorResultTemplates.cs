/*
 * Registers a builder for each of the two result windows, both running through Build with a flag
 * for won or lost. Build lays the panel out from the foot upwards with a running y: buttons, hint,
 * round actions, flower line, then title. The panel's height comes from the final y, so the lost
 * window, which has one more button, grows taller by itself. CopyButton and Action make the
 * controls that need more than a plain UiKit button, and MainEditorWindowTemplate supplies the
 * label and text id helpers.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The templates of the two community results: a title, the flower line, like, flower and share, the copy offer and the ways out.</summary>
/// <remarks>Retry is the lost window's main action; going back to the levels is the won window's.</remarks>
static class EditorResultTemplates
{
    const float Width = 864;
    const float Bottom = UiKit.SpaceXL;

    public static void Register(Resources resources)
    {
        resources.Template(GlobalConfig.windowPath[WindowName.EditorLevelSuccessWindow], () => Build(true));
        resources.Template(GlobalConfig.windowPath[WindowName.EditorLevelFailWindow], () => Build(false));
    }

    static SceneObject Build(bool won)
    {
        // Both forms carry the same name, so a lookup by name finds the button in either window;
        // only its look follows the result.
        var back = won
            ? MainEditorWindowTemplate.Labelled(UiKit.MainButton("Button-Cancel", Id(TextIds.ResultToHub)))
            : MainEditorWindowTemplate.Labelled(UiKit.SecondaryButton("Button-Cancel", Id(TextIds.ResultToHub)));
        // List order is bottom to top: a lost window gets retry, back, copy, and a won one back,
        // copy.
        var stack = new List<SceneObject>();
        if (!won)
            stack.Add(MainEditorWindowTemplate.Labelled(UiKit.MainButton("Button-Retry", Id(TextIds.ResultRetry))));
        stack.Add(back);
        stack.Add(CopyButton());
        // The buttons stack up from the panel's foot, the main action lowest.
        var y = Bottom;
        foreach (var button in stack)
        {
            // The height is read from the button itself, so main and secondary buttons may differ
            // in size without overlapping.
            var size = button.RectTransform!.SizeDelta.Y;
            button.Anchor(0.5f, 0).Pivot(0.5f, 0).At(0, y);
            y += size + UiKit.SpaceM;
        }
        var hint = HubArt
            .Label("Hint", TextIds.ResultCopyHint, UiKit.TextSmall, UiKit.Dusk)
            .With<Text>(t => t.Wrap = true)
            .Anchor(0.5f, 0)
            .Pivot(0.5f, 0)
            .At(0, y)
            .Size(Width - 2 * UiKit.SpaceXL, 72);
        // Each step adds the height of the block just placed plus a gap; a changed block height
        // must be changed here too.
        y += 72 + UiKit.SpaceL;
        var actions = Ui.Node("Actions")
            .Anchor(0.5f, 0)
            .Pivot(0.5f, 0)
            .At(0, y)
            .Size(Width - 2 * UiKit.SpaceL, 192)
            .Children(
                Action("Button-Confirm", "heart", TextIds.ResultLike).Anchor(0.5f, 0.5f).At(-240, 0),
                Action("Button-Flower", "bloom", TextIds.ResultFlower).Anchor(0.5f, 0.5f).At(0, 0),
                Action("Button-Share", "share", TextIds.ResultShare).Anchor(0.5f, 0.5f).At(240, 0)
            );
        y += 192 + UiKit.SpaceM;
        var flower = Ui.Node("FlowerLine")
            .Anchor(0.5f, 0)
            .Pivot(0.5f, 0)
            .At(0, y)
            .Size(Width - 2 * UiKit.SpaceXL, 72)
            .Children(
                CommunityArt.Icon("Icon", "bloom", UiKit.Lantern).Anchor(0, 0.5f).At(72, 0),
                Ui.Text("Text-Flower", "", UiKit.TextBody, UiKit.Moonlight).Stretch(120, 0, 0, 0)
            );
        y += 72 + UiKit.SpaceL;
        var title = UiKit.Title(Id(won ? TextIds.ResultCleared : TextIds.ResultLost)).With<LanguageTextPatch>();
        // The title is not placed by y, so its text height and the spaces around it are added here
        // to keep it clear of the flower line.
        var height = y + UiKit.TextTitle + UiKit.SpaceM + UiKit.SpaceL;
        var content = new List<SceneObject> { title, flower, actions, hint };
        if (won)
            content.Add(CommunityArt.Icon("Trophy", "trophy", UiKit.Lantern).Anchor(0.5f, 1).At(0, 12));
        content.AddRange(stack);
        return UiKit.PopWindow(won ? "EditorLevelSuccessWindow" : "EditorLevelFailWindow", Width, height, [.. content]);
    }

    static SceneObject CopyButton()
    {
        var button = UiKit.SecondaryButton("Button-Copy", Id(TextIds.ResultCopy));
        var label = button.Transform.Find("Label")!.SceneObject;
        label.AddComponent<LanguageTextPatch>();
        // With a centred pivot, 96 less width and a shift of 48 to the right keep the label's
        // right edge in place and move its left edge in by 96, which makes room for the copy icon.
        label.RectTransform!.SizeDelta -= new Vector2(96, 0);
        label.RectTransform.AnchoredPosition += new Vector2(48, 0);
        return button.Children(
            CommunityArt.Icon("Icon", "copy", UiKit.Moonlight).Anchor(0, 0.5f).At(72, 0),
            HubArt.Icon("Advert", "advert", UiKit.Lantern).Anchor(1, 1).At(-12, -12)
        );
    }

    // A round action: its icon on a small frame, its name below.
    static SceneObject Action(string name, string icon, int label)
    {
        // Without the sprite a flat night colour fills the frame; with it, white leaves the
        // sprite's own colours untinted.
        var tag = UiKit.Sprite("tag");
        return Ui.Image(name, tag, tag is null ? UiKit.Night : Color.White, true)
            .With<Image>(i =>
            {
                i.PixelScale = UiKit.Pixel;
                i.RaycastTarget = true;
            })
            .Size(192, 192)
            .With<Button>()
            .Children(
                CommunityArt.Icon("Icon", icon, UiKit.Moonlight).Anchor(0.5f, 0.5f).At(0, 24),
                HubArt
                    .Label("Label", label, UiKit.TextSmall, UiKit.Moonlight)
                    .Anchors(Vector2.Zero, new(1, 0))
                    .Pivot(0.5f, 0)
                    .At(0, UiKit.SpaceM)
                    .Size(0, 36)
            );
    }

    static string Id(int textId) => MainEditorWindowTemplate.Id(textId);
}
