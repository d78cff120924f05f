using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.online;

public sealed class LiveCommunityTests : IDisposable
{
    /// <summary>Frames that the hero rests before the next swipe, as a quick player would.</summary>
    const int RestFrames = 8;

    static readonly string Source = Path.Combine(RealTables.RepositoryRoot, "content", "levels", "main", "001.txt");

    readonly LiveService live = new();

    public void Dispose() => live.Dispose();

    static HeroCtr? Hero => BattleObjManager.Instance.heroCtr;

    static List<Transform> Rows() =>
        RoadPlayer
            .Windows.GetWinsByName(WindowName.MainEditorWindow)
            ?.transform?.Find("MainRoot/Root/Design/Bg/ScrollView/Viewport/ContentDesign")
            is { SceneObject.ActiveInHierarchy: true } content
            ? [.. content.Children.Where(c => c.SceneObject.ActiveSelf)]
            : [];

    /// <summary>Publishes level 1 of the game as a draft of the maker would be, with a small picture.</summary>
    void Publish()
    {
        var level = LevelSourceReader.Read(Source, File.ReadAllText(Source), [])!;
        var record = level.Record;
        record.prefabName = "playerLocalMap";
        record.mapTex = ImageCodec.EncodeJpeg(new Texture(4, 4, new byte[4 * 4 * 4]));
        live.Player.CurPrefabMapDatas[1] = record;
        MapEditorManager.Instance.UploadMapdata(record, 1);
        live.Wait(() => LiveService.Toasted(L.G(TextIds.ServicePublished)), "the level is published");
        Assert.Empty(live.Player.CurPrefabMapDatas);
    }

    /// <summary>Likes the level once no toast shows, since a toast is not shown over another.</summary>
    void Like()
    {
        live.Wait(() => !Tips.Instance.newTips.IsAlive(), "the last toast goes");
        LiveService
            .Named(WindowName.EditorLevelSuccessWindow, "Button-Confirm")
            .GetComponent<Button>()!
            .OnClick.Invoke();
    }

    /// <summary>A number that the server's file holds.</summary>
    long Stored(string query)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + live.DatabaseFile);
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = query;
        return (long)cmd.ExecuteScalar()!;
    }

    static bool Ended =>
        LiveService.Shows(WindowName.LuckyBoxWindow) || LiveService.Shows(WindowName.EditorLevelSuccessWindow);

    void Play(string solution)
    {
        foreach (var way in solution.Split(' '))
        {
            var rested = 0;
            live.Wait(
                () =>
                {
                    var h = Hero!;
                    rested =
                        h.canScoutMove && h.movementPool.Count == 0 && h.Transform.Position == h.scoutPoint.Position
                            ? rested + 1
                            : 0;
                    return rested >= RestFrames || Ended;
                },
                "the hero rests"
            );
            if (Ended)
                return;
            live.Game!.Drag(
                way switch
                {
                    "U" => Vector2.UnitY,
                    "D" => -Vector2.UnitY,
                    "L" => -Vector2.UnitX,
                    _ => Vector2.UnitX,
                },
                Hero!.Transform
            );
        }
    }

    [Fact]
    public void A_published_level_is_listed_liked_once_downloaded_and_played_by_a_second_account()
    {
        live.Boot("author");
        Publish();
        var author = AccountManager.Instance.CurNickName;

        live.Boot("player");
        // The maker's hub opens once the first levels are behind the player.
        live.Player.CurLvl = 6;
        var energy = live.Player.Energy;
        live.Tap(WindowName.StickWindow, "Btn-Mode-Zc");
        live.WaitFor(WindowName.MainEditorWindow);
        live.Tap(WindowName.MainEditorWindow, "Toggle_zx");
        live.Wait(
            () => Rows().Count > 0 && LiveService.RowText(Rows()[0], "Name").Contains(author[..5]),
            "the new list leads with the published level"
        );

        // The list of a newly chosen tab lies below its well for a while (the community hub's own fault, left
        // to its folder), so the row's button is pressed as its tap would press it.
        Rows()[0].Find("Bg")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        live.Wait(
            () => Hero is { lockMove: false } && LiveService.Shows(WindowName.InBattleWindow),
            "the downloaded level is entered",
            8
        );
        Assert.Equal(energy - 2, live.Player.Energy);
        var solution = File.ReadLines(Source).First(l => l.StartsWith("solution ", StringComparison.Ordinal))[9..];
        Play(solution);
        live.PassLuckyBox(WindowName.EditorLevelSuccessWindow);
        live.Game!.RunSeconds(1.5f);

        // A press on the won level's window does not reach it while the level's screen is still up (a fault of
        // the result window's own folder), so its button is pressed as a tap would press it.
        const string likes = "SELECT digg_count FROM maps WHERE author_open_id IS NOT NULL";
        Like();
        live.Wait(() => LiveService.Toasted(L.G(TextIds.ServiceLiked)), "the like is taken", 10);
        Assert.Equal(1, Stored(likes));
        Like();
        live.Wait(() => LiveService.Toasted(L.G(TextIds.ServiceLikeFailed)), "a second like is refused", 10);
        const string published = "FROM maps WHERE author_open_id IS NOT NULL";
        Assert.Equal(1, Stored(likes));
        Assert.Equal(1, Stored("SELECT challenge_success_count " + published));
        Assert.Equal(1, Stored("SELECT challenge_count " + published));
    }
}
