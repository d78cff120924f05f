/*
 * Plays the finish dialog's publish button against a server that fails the first upload and
 * accepts the second. The test stores a draft under key 4, opens the dialog with that record and
 * key, and taps confirm twice. It then compares the two forms the server kept and checks that the
 * draft and the dialog are gone. The level is read from the repository's content, so the test
 * needs that file on disk.
 */
using Skidlight.Game.Tests.foundation.launch;
using Skidlight.Game.Tests.maker.community;

namespace Skidlight.Game.Tests.maker.dialogs;

public sealed class EditorFinishWindowTests : IDisposable
{
    readonly CommunityRoad road = new();

    [Fact]
    public void Publishing_after_a_failed_transport_sends_the_same_level_again_and_a_publish_ends_on_the_community_hub()
    {
        road.Server.Replies["V3_User_rangeList"] = _ => CommunityServer.Ok(Array.Empty<object>());
        road.Server.Replies["V3_User_myList"] = _ => CommunityServer.Ok(Array.Empty<object>());
        // The server stores a form before it asks for the reply, so the count is 1 while the first
        // upload is answered, which gives the HTTP error, and 2 for the next, which succeeds.
        road.Server.Replies["V3_User_createMap"] = _ =>
            road.Server.Sent("V3_User_createMap").Length == 1 ? CommunityServer.Broken : CommunityServer.Ok(null);
        var file = Path.Combine(RealTables.RepositoryRoot, "content", "levels", "main", "001.txt");
        var record = LevelSourceReader.Read(file, File.ReadAllText(file), [])!.Record;
        // These values are looked for in the form later: 77 as copy_id, and the bytes 1, 2, 3 as
        // the base64 text AQID.
        record.copyId = 77;
        record.mapTex = [1, 2, 3];
        road.Player.CurPrefabMapDatas[4] = record;
        // A won test play of draft 4 opens the dialog so.
        RoadPlayer.Windows.OpenWindow(WindowName.EditorFinishWindow, record, 4);
        road.Game.RunSeconds(0.4f);

        road.Game.Tap(WindowName.EditorFinishWindow, "MainRoot/Button-Confirm");
        // The form is kept before its reply is written, so the count alone would end the wait too
        // early; the waiting window must have closed as well.
        road.Wait(
            () => road.Server.Sent("V3_User_createMap").Length == 1 && !CommunityRoad.Shows(WindowName.WaitingWindow),
            "the upload fails"
        );
        Assert.True(CommunityRoad.Shows(WindowName.EditorFinishWindow), "the dialog stays for another try");

        road.Game.Tap(WindowName.EditorFinishWindow, "MainRoot/Button-Confirm");
        road.Wait(
            () => CommunityRoad.Shows(WindowName.MainEditorWindow),
            "the published level's maker ends on the community hub"
        );
        var sent = road.Server.Sent("V3_User_createMap");
        Assert.Equal(2, sent.Length);
        // A failed try must leave the record as it was, so the second form carries the same level
        // text as the first.
        Assert.Equal(sent[0]["map_data"], sent[1]["map_data"]);
        Assert.Equal("77", sent[1]["copy_id"]);
        Assert.Equal("data:image/jpeg;base64,AQID", sent[1]["map_base64"]);
        Assert.False(road.Player.CurPrefabMapDatas.ContainsKey(4), "the published draft is gone");
        Assert.False(CommunityRoad.Shows(WindowName.EditorFinishWindow));
        Assert.Equal(L.G(1060), CommunityRoad.Toast());
    }

    public void Dispose() => road.Dispose();
}
