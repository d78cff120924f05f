using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.maker;

/// <summary>The ways into the level maker that a player has: the community hub's design page and its own levels.</summary>
static class MakerEntry
{
    /// <summary>From the home hub's maker button, through the design page, onto an empty map.</summary>
    public static void OpenNewLevel(RoadPlayer game)
    {
        OpenHub(game);
        game.Tap(MakerDriver.Named(WindowName.MainEditorWindow, "BtnDesign"));
        game.RunSeconds(0.3f);
        game.Tap(MakerDriver.Named(WindowName.MainEditorWindow, "BtnDesignSelf"));
        game.RunUntil(() => RoadPlayer.Shows(WindowName.MakerWindow), 2, "the editor opens");
        game.RunSeconds(0.5f);
    }

    /// <summary>From the home hub's maker button, through my levels, into the draft of that key.</summary>
    /// <remarks>My levels are drawn when the level service answers, so this needs a logged-in account.</remarks>
    public static void OpenDraft(RoadPlayer game, int key)
    {
        if (!RoadPlayer.Shows(WindowName.MainEditorWindow))
            OpenHub(game);
        // The hub asks for its main list whenever it shows, and draws the answer on whichever page is current.
        game.RunUntilAnswered("the community hub's list comes");
        game.Tap(MakerDriver.Named(WindowName.MainEditorWindow, "BtnMy"));
        var keys = game.Player.CurPrefabMapDatas.Keys.ToList();
        game.RunUntil(() => MyLevelRows().Count >= keys.Count, 10, "my levels are listed");
        game.RunSeconds(0.3f);
        // The drafts come first, the last one of the map at the top.
        var row = MyLevelRows()[keys.Count - 1 - keys.IndexOf(key)];
        game.Tap(row.GetComponentsInChildren<Button>(true).First(b => b.Name == "Edit").SceneObject);
        game.RunUntil(() => RoadPlayer.Shows(WindowName.MakerWindow), 10, "the draft opens");
        game.RunSeconds(0.5f);
    }

    static void OpenHub(RoadPlayer game)
    {
        game.Tap(MakerDriver.Named(WindowName.StickWindow, "Btn-Mode-Zc"));
        game.RunUntil(() => RoadPlayer.Shows(WindowName.MainEditorWindow), 2, "the community hub opens");
        game.RunSeconds(0.5f);
    }

    /// <summary>The rows of my levels on show, top first.</summary>
    public static List<SceneObject> MyLevelRows() =>
        RoadPlayer
            .Windows.GetWinsByName(WindowName.MainEditorWindow)
            ?.transform?.Find("MainRoot/Root/MyLevel/Bg/ScrollView/Viewport/ContentMyLevel")
            is { SceneObject.ActiveInHierarchy: true } content
            ? [.. content.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf)]
            : [];
}
