using System.Globalization;
using Microsoft.Data.Sqlite;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;
using Skidlight.Game.Tests.maker.community;

namespace Skidlight.Game.Tests.maker;

/// <summary>What a player does in the community hub and in a level of the maker's road, through the pointer.</summary>
sealed class CommunityWalk(RoadPlayer game)
{
    /// <summary>Waits for the hero, then swipes up: the maker's road puts the gate straight above the entrance.</summary>
    public void WinLevel(string what)
    {
        game.RunUntil(
            () =>
                BattleObjManager.Instance.heroCtr is { lockMove: false } && RoadPlayer.Shows(WindowName.InBattleWindow),
            10,
            what + " starts"
        );
        game.Drag(System.Numerics.Vector2.UnitY, BattleObjManager.Instance.playerCha!);
    }

    /// <summary>Passes the lucky box, when it comes first, on the way to a community level's result.</summary>
    public void ReachResult()
    {
        game.RunUntil(
            () => RoadPlayer.Shows(WindowName.LuckyBoxWindow) || RoadPlayer.Shows(WindowName.EditorLevelSuccessWindow),
            5,
            "the level is won"
        );
        if (RoadPlayer.Shows(WindowName.LuckyBoxWindow))
        {
            game.OpenFreeBoxes();
            game.RunUntil(() => LuckyBoxCloser() is not null, 5, "the lucky box offers its way out");
            game.Tap(LuckyBoxCloser()!);
            game.RunUntil(() => RoadPlayer.Shows(WindowName.EditorLevelSuccessWindow), 5, "the result follows the box");
        }
        game.RunSeconds(0.5f);
    }

    static SceneObject? LuckyBoxCloser() =>
        RoadPlayer
            .Windows.GetWinsByName(WindowName.LuckyBoxWindow)
            ?.transform?.SceneObject.GetComponentsInChildren<Button>(true)
            .Select(b => b.SceneObject)
            .FirstOrDefault(o => o.ActiveInHierarchy && o.Name is "Btn_Close" or "Btn-Close");

    /// <summary>Reads the number of the player's one uploaded level from my levels.</summary>
    public int PublishedNumber()
    {
        // The hub asks for its main list whenever it shows, and draws the answer on whichever page is current.
        game.RunUntilAnswered("the community hub's list comes");
        game.Tap(MakerDriver.Named(WindowName.MainEditorWindow, "BtnMy"));
        game.RunUntil(() => MakerEntry.MyLevelRows().Count == 1, 10, "my levels list the published level");
        var id = CommunityRoad.TextOf(MakerEntry.MyLevelRows()[0].Transform, "Id");
        return int.Parse(id[L.G(TextIds.LevelId).Length..], CultureInfo.InvariantCulture);
    }

    /// <summary>Goes back to the main page and searches for a level by its number.</summary>
    public void Search(int number)
    {
        game.Tap(MakerDriver.Named(WindowName.MainEditorWindow, "BtnBack"));
        // The main page asks for its list again; a search sent before that answer came would be drawn over by it.
        game.RunUntilAnswered("the main page's list comes");
        game.RunSeconds(0.3f);
        game.Tap(MakerDriver.Named(WindowName.MainEditorWindow, "InputField"));
        game.Frame(InputEvent.Typed(number.ToString(CultureInfo.InvariantCulture)));
        game.Tap(MakerDriver.Named(WindowName.MainEditorWindow, "Search"));
        game.RunUntil(
            () =>
                CommunityRoad.Rows("Design") is [var row]
                && CommunityRoad.TextOf(row, "Id").EndsWith(number.ToString(CultureInfo.InvariantCulture)),
            10,
            "the search finds the level"
        );
        game.RunSeconds(0.3f);
    }

    /// <summary>The level's counts as the server keeps them.</summary>
    public static EditorMapInfoData Listed(string database, int number)
    {
        using var db = new SqliteConnection("Data Source=" + database);
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT digg_count, challenge_count, challenge_success_count FROM maps WHERE id = $id";
        read.Parameters.AddWithValue("$id", number);
        using var row = read.ExecuteReader();
        Assert.True(row.Read(), "the server keeps the level");
        return new EditorMapInfoData
        {
            DiggCount = row.GetInt32(0),
            ChallengeCount = row.GetInt32(1),
            ChallengeSuccessCount = row.GetInt32(2),
        };
    }

    /// <summary>The toast on screen now, or null.</summary>
    public static string? Toast() =>
        Tips.Instance.newTips is { } tips && tips.IsAlive() && tips.ActiveInHierarchy
            ? tips.GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.Name == "Text")?.Value
            : null;
}
