using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>City mode's entry: the province ranking, the player's own province and the start of a run for 3 energy.</summary>
/// <remarks>The energy is spent only when the run's first level has come and is entered; a run that cannot start costs nothing.</remarks>
public sealed partial class CityModeWindow : BaseWindow
{
    /// <summary>The energy that a run costs.</summary>
    public const int RunCost = 3;

    /// <summary>The row template's path.</summary>
    public const string itemRes = "UI/Prefabs/MapEditorWindow/CityRankItem";

    /// <summary>The line for a province that the ranking does not hold.</summary>
    internal const string NoRank = "当前省份暂无排名";

    PlayerModel? curPlayer;
    int ranknum = -1;
    Button? btnBegin;
    Transform? rankSVContent;
    SceneObject? itemPrefab;
    Text? selfRank;

    /// <summary>The registry's row: a pop-up of the hub whose mask does not close it.</summary>
    public CityModeWindow()
        : base(WindowName.CityModeWindow, WindowType.Pop, ScenesType.HomeScene) => disableMaskClick = true;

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
        btnBegin = Btn(BtnBegin);
        rankSVContent = Node("MainRoot/Root/Rank/Bg/ScrollView/Viewport/ContentRank");
        selfRank = Txt(Desc);
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        btnBegin?.OnClick.AddListener(Begin);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        ranknum = -1;
        coroutines.Add(
            RankingList.Request("V3_User_getProvinceChallengeRanks", rankSVContent, itemPrefab, FillRow, ShowOwnRank)
        );
    }

    // A province's row is carried by the record of a ranking row: its name as the nickname, its points as the likes.
    static void FillRow(SceneObject item, JsonElement row) =>
        item.AddComponent<CityRankItem>()
            .InitItem(
                new EditorRankData
                {
                    Nickname = ServiceJson.Text(row, "province") ?? "",
                    Rank = ServiceJson.Int(row, "rank") ?? 0,
                    DiggCount = ServiceJson.Int(row, "score") ?? 0,
                    Avatar = ServiceJson.Text(row, "avatar") ?? "",
                }
            );

    void ShowOwnRank(int? rank)
    {
        if (rank is { } own)
        {
            ranknum = own;
            TempStoreManager.Instance.CityModeRank = own;
        }
        selfRank?.Value = ranknum == -1 ? NoRank : "我的省份排名：第" + ranknum + "名";
    }

    // The energy is checked here and spent, and its spend reported, when the level is entered, so a failed fetch
    // keeps it and reports nothing.
    void Begin()
    {
        if (curPlayer?.ConsumeRes((int)ResourcesType.Energy, RunCost, true) != true)
            return;
        MapEditorManager.Instance.GetCityModeMapData(RunCost);
    }
}
