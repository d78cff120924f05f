using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The end of a city level: the outcome, the points it added to the province and the province's rank; then the next level or the hub.</summary>
public sealed partial class CityModeResultWindow : BaseWindow
{
    /// <summary>The last city level that leads on to another; a win above it ends the run too.</summary>
    public const int LastLevelWithNext = 9;

    /// <summary>The points that a won level adds, by its index; later levels add the last entry's.</summary>
    static readonly int[] Points = [0, 2, 4, 8, 16, 32, 64];

    const float NextLevelWait = 1;

    int levelIndex;
    bool isWin;
    Button? btnSure;
    Text? txtTitle,
        levelDesc,
        rankDesc,
        awardDesc;

    /// <summary>The registry's row: a pop-up of the level whose mask does not close it.</summary>
    public CityModeResultWindow()
        : base(WindowName.CityModeResultWindow, WindowType.Pop, ScenesType.BattleScene) => disableMaskClick = true;

    /// <summary>The points shown for a won level of that index.</summary>
    /// <remarks>A win past the last level ends the run, and the server adds nothing for it; the line says so.</remarks>
    public static int PointsOf(int index) =>
        index > LastLevelWithNext ? 0 : Points[Math.Clamp(index, 0, Points.Length - 1)];

    /// <inheritdoc/>
    protected override void Awake<T1, T2>(T1 data1, T2 data2)
    {
        levelIndex = data1 is int index ? index : 0;
        isWin = data2 is true;
        NormalAwake();
    }

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        base.SetUIObject();
        btnSure = Btn(ButtonSure);
        txtTitle = Txt(UiKit.TitleName);
        levelDesc = Txt(LevelDesc);
        rankDesc = Txt(RankDesc);
        awardDesc = Txt(AwardDesc);
    }

    /// <inheritdoc/>
    protected override void RegisterUIEvent()
    {
        base.RegisterUIEvent();
        btnSure?.OnClick.AddListener(Sure);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        txtTitle?.Value = isWin ? "关卡胜利" : "关卡失败";
        awardDesc?.Value = isWin ? "为当前省份增加" + PointsOf(levelIndex) + "点积分" : "加油 一定会胜利";
        levelDesc?.Value = "关卡" + levelIndex;
        // Ranks start at 1: a province that no ranking has held yet has none to show.
        var rank = TempStoreManager.Instance.CityModeRank;
        rankDesc?.Value = rank > 0 ? "当前省份排名:第" + rank + "名" : CityModeWindow.NoRank;
    }

    void Sure()
    {
        var service = MapEditorManager.Instance;
        var windows = WindowManager.Instance;
        if (!isWin || TempStoreManager.Instance.CityModeLevel > LastLevelWithNext)
        {
            service.CityModelResult(-1);
            windows.CloseWindow(WindowName.CityModeResultWindow, false);
            windows.OpenWindow(WindowName.StickWindow, false);
            windows.CloseWindow(WindowName.InBattleWindow, false);
            LeaveLevel();
            return;
        }
        var reported = false;
        service.CityModelResult(1, () => reported = true);
        // The wait runs on the persistent host, not as the window's task: closing the window must not end it.
        CoroutineManager.instance.Run(NextLevel(() => reported));
    }

    // The server moves the run on when it takes the win, so the next level is asked for only once the report
    // has been answered: asked earlier, it could hand out the level just won again.
    static IEnumerator NextLevel(Func<bool> reported)
    {
        var windows = WindowManager.Instance;
        windows.CloseWindow(WindowName.CityModeResultWindow, false);
        windows.CloseWindow(WindowName.InBattleWindow, false);
        LeaveLevel();
        yield return Wait.Seconds(NextLevelWait);
        yield return Wait.Until(reported);
        MapEditorManager.Instance.GetCityModeMapData();
    }

    static void LeaveLevel()
    {
        BattleDataManager.Instance.heroCtr?.EndCalcul();
        BattleObjManager.Instance.DestoryAllTrans();
    }
}
