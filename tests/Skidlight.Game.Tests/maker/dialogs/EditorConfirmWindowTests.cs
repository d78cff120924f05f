/*
 * Drives the maker's leave dialog through real taps and checks which of them close it and what
 * they set off. Open shows the dialog with a save and a cancel action, either of which may be
 * null; a test then lets game time run, taps a control and looks at which windows show. The game
 * and its scripted server live in a CommunityRoad that xunit creates anew with the test class for
 * each case and that Dispose ends.
 */
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;
using Skidlight.Game.Tests.maker.community;

namespace Skidlight.Game.Tests.maker.dialogs;

public sealed class EditorConfirmWindowTests : IDisposable
{
    readonly CommunityRoad road = new();

    static void Open(Action? save, Action? cancel) =>
        RoadPlayer.Windows.OpenWindow(
            WindowName.EditorConfirmWindow,
            save,
            cancel,
            L.G(TextIds.LeaveUpper),
            L.G(TextIds.LeaveLower),
            L.G(TextIds.LeaveTitle)
        );

    [Theory]
    [InlineData("Button-Save")]
    [InlineData("Button-Cancel")]
    public void Without_actions_the_buttons_do_nothing_and_only_the_mask_closes_the_dialog(string button)
    {
        Open(null, null);
        road.Game.RunSeconds(0.4f);
        Assert.Equal(
            L.G(TextIds.LeaveTitle),
            RoadPlayer.At(WindowName.EditorConfirmWindow, "MainRoot/TextTitle").GetComponent<Text>()!.Value
        );
        road.Game.Tap(WindowName.EditorConfirmWindow, "MainRoot/" + button);
        road.Game.RunSeconds(0.4f);
        Assert.True(CommunityRoad.Shows(WindowName.EditorConfirmWindow));

        // Above the panel, where only the dark mask lies.
        var above = new Vector2(540, 1850);
        // The pointer moves before it presses, and the release comes a frame later, so that the
        // game sees a whole tap at that point.
        road.Game.Frame(InputEvent.MouseMove(above), InputEvent.MouseDown(above));
        road.Game.Frame(InputEvent.MouseUp(above));
        road.Game.RunSeconds(0.4f);
        Assert.False(CommunityRoad.Shows(WindowName.EditorConfirmWindow));
    }

    [Theory]
    [InlineData("Button-Save", 1)]
    [InlineData("Button-Cancel", 0)]
    public void Leaving_the_maker_saves_only_through_the_save_button_and_ends_on_the_community_hub(
        string button,
        int saves
    )
    {
        // The server refuses a command that has no entry here with code 1; an empty array is a
        // good reply without rows.
        road.Server.Replies["V3_User_rangeList"] = _ => CommunityServer.Ok(Array.Empty<object>());
        var saved = 0;
        // Both buttons end in LeaveEditor, so the windows look the same afterwards and only the
        // counter tells a save (1) from a cancel (0).
        Open(
            () =>
            {
                saved++;
                EditorConfirmWindow.LeaveEditor();
            },
            EditorConfirmWindow.LeaveEditor
        );
        road.Game.RunSeconds(0.4f);
        road.Game.Tap(WindowName.EditorConfirmWindow, "MainRoot/" + button);
        road.Wait(() => CommunityRoad.Shows(WindowName.MainEditorWindow), "the community hub opens");
        Assert.Equal(saves, saved);
        Assert.True(CommunityRoad.Shows(WindowName.StickWindow));
        // The hub can show before the dialog has gone, so the closing is waited for and not
        // asserted at once.
        road.Wait(() => !CommunityRoad.Shows(WindowName.EditorConfirmWindow), "the dialog closes");
    }

    public void Dispose() => road.Dispose();
}
