using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The endless ranking: one row a player as the server lists them, the player's own rank and how far it rose since the last run.</summary>
public sealed partial class RankWindow : BaseWindow
{
    const string Unranked = "100000+";

    /// <summary>The row template's path.</summary>
    public const string itemRes = "UI/Prefabs/ChallengeWindow/RankItem";

    // Every window takes the current record when it opens; this one reads nothing from it.
#pragma warning disable IDE0052
    PlayerModel? curPlayer;
#pragma warning restore IDE0052
    int ranknum = -1;
    Transform? rankSVContent;
    SceneObject? itemPrefab;
    Text? selfRank;

    /// <summary>The registry's row: a pop-up of the hub whose mask does not close it.</summary>
    public RankWindow()
        : base(WindowName.RankWindow, WindowType.Pop, ScenesType.HomeScene) => disableMaskClick = true;

    /// <inheritdoc/>
    protected override void Awake()
    {
        curPlayer = PlayerCtr.Instance.CurPlayer;
        itemPrefab = App.Current.Resources.Load<SceneObject>(itemRes);
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        rankSVContent = Node("MainRoot/Root/ScrollView/Viewport/Content");
        selfRank = Txt(SelfRank);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        ranknum = -1;
        coroutines.Add(RankingList.Request("V3_User_getRanks", rankSVContent, itemPrefab, FillRow, ShowOwnRank));
    }

    static void FillRow(SceneObject item, JsonElement row) =>
        item.AddComponent<RankItem>()
            .InitItem(
                ServiceJson.Text(row, "nickname") ?? "",
                ServiceJson.Text(row, "avatar") ?? "",
                ServiceJson.Int(row, "rank") ?? 0,
                ServiceJson.Int(row, "best_score") ?? 0,
                ServiceJson.Flag(row, "is_self")
            );

    // The rise is told once: the rank stored at the run's start gives way to the fresh one.
    void ShowOwnRank(int? rank)
    {
        ranknum = rank ?? -1;
        var store = TempStoreManager.Instance;
        var line = UIUtil.CombineText(
            L.G(TextIds.ChallengeOwnRank),
            [ranknum == -1 ? Unranked : Invariant.Text(ranknum)]
        );
        if (ranknum != -1 && ranknum < store.CurRank)
            line +=
                "     " + UIUtil.CombineText(L.G(TextIds.ChallengeRankRise), [Invariant.Text(store.CurRank - ranknum)]);
        selfRank?.Value = line;
        store.CurRank = ranknum;
    }
}
