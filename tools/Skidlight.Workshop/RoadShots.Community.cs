using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

// The level maker's community screens: the hub's four pages, the delete and publish dialogs and the two results.
sealed partial class RoadShots
{
    /// <summary>Listed levels as the level service sends them; headless, no service answers, so the road hands them in as its notices.</summary>
    static readonly EditorMapInfoData[] Listed =
    [
        new()
        {
            MapId = 1024,
            AuthorNickname = "Glowworm",
            DiggCount = 12,
            FlowerCount = 3,
            ChallengeCount = 48,
            ChallengeSuccessCount = 9,
            UseTimes = 7,
        },
        new()
        {
            MapId = 877,
            AuthorNickname = "<b>Moth</b>",
            DiggCount = 4,
            FlowerCount = 0,
            ChallengeCount = 19,
            ChallengeSuccessCount = 2,
            UseTimes = 1,
        },
        new()
        {
            MapId = 5310,
            AuthorNickname = "夜里的萤火虫",
            DiggCount = 230,
            FlowerCount = 41,
            ChallengeCount = 1999,
            ChallengeSuccessCount = 640,
            UseTimes = 120,
        },
    ];

    void Community()
    {
        // The busy indicator's close, which takes the pointer while it lasts.
        RunSeconds(0.5f);
        // The maker opens after level 5, or at once for a privileged account.
        var account = AccountManager.Instance;
        var privileged = account.IsVip;
        account.IsVip = true;
        Tap(Named(WindowName.StickWindow, "Btn-Mode-Zc"));
        RunUntil(() => Shows(WindowName.MainEditorWindow), 2, "the community hub opens");
        RunSeconds(0.3f);
        Lists([.. Listed]);
        Shot("community");

        Tap(Named(WindowName.MainEditorWindow, "BtnMy"));
        // A draft of the player's and a level under review.
        PlayerCtr.Instance.CurPlayer!.CurPrefabMapDatas[1] = new PrefabMapData();
        Lists([
            new()
            {
                MapId = 2048,
                AuthorNickname = "Me",
                DiggCount = 2,
                ChallengeCount = 5,
                MapStatus = MapStatus.Check,
            },
        ]);
        Shot("community-mine");
        Tap(Named(WindowName.MainEditorWindow, "Cancel"));
        RunUntil(() => Shows(WindowName.EditorConfirmWindow), 2, "the delete dialog opens");
        RunSeconds(0.5f);
        Shot("community-delete");
        Tap(Named(WindowName.EditorConfirmWindow, "Button-Cancel"));
        RunUntil(() => !Shows(WindowName.EditorConfirmWindow), 2, "the delete dialog closes");
        PlayerCtr.Instance.CurPlayer!.CurPrefabMapDatas.Remove(1);
        RunSeconds(0.5f);

        Tap(Named(WindowName.MainEditorWindow, "BtnRank"));
        List<EditorRankData> likes =
        [
            new()
            {
                Nickname = "Glowworm",
                Level = 31,
                DiggCount = 412,
                Rank = 1,
                MyRank = 0,
            },
            new()
            {
                Nickname = "夜里的萤火虫",
                Level = 18,
                DiggCount = 230,
                Rank = 2,
                MyRank = 0,
            },
            new()
            {
                Nickname = "Moth",
                Level = 9,
                DiggCount = 57,
                Rank = 3,
                MyRank = 0,
            },
        ];
        EventCenter.Broadcast(GameEventType.LOAD_MAP_RANK_FINISH, [typeof(MainEditorWindow)], likes, likes);
        RunSeconds(0.5f);
        Shot("community-rank");

        Tap(Named(WindowName.MainEditorWindow, "BtnBack"));
        RunSeconds(0.5f);
        Tap(Named(WindowName.MainEditorWindow, "BtnDesign"));
        Lists([.. Listed]);
        Shot("community-design");
        Tap(Named(WindowName.MainEditorWindow, "BtnBack"));

        // The results close a level of another player; headless, the road opens them as the level's end does.
        TempStoreManager.Instance.EditorMapInfo = Listed[0];
        Windows.OpenWindow(WindowName.EditorLevelSuccessWindow, Listed[0].MapId);
        RunSeconds(0.5f);
        Shot("community-won");
        Windows.CloseWindow(WindowName.EditorLevelSuccessWindow, false);
        Windows.OpenWindow(WindowName.EditorLevelFailWindow, Listed[0].MapId);
        RunSeconds(0.5f);
        Shot("community-lost");
        Windows.CloseWindow(WindowName.EditorLevelFailWindow, false);
        Windows.OpenWindow(WindowName.EditorFinishWindow, new PrefabMapData(), 1);
        RunSeconds(0.5f);
        Shot("maker-publish");
        Windows.CloseWindow(WindowName.EditorFinishWindow, false);
        Windows.CloseWindow(WindowName.MainEditorWindow, false);
        RunSeconds(0.5f);
        account.IsVip = privileged;
    }

    void Lists(List<EditorMapInfoData> rows)
    {
        EventCenter.Broadcast(GameEventType.LOAD_MAP_FINISH, [typeof(MainEditorWindow)], rows);
        RunSeconds(0.5f);
    }
}
