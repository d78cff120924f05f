using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>One cell of the level map: two lanterns of the path and the path pieces that join them to the next cell.</summary>
/// <remarks>
/// The path snakes down the garden: across a cell from "Top" to "Down", down to the next cell, back across it, and so on,
/// so the cells alternate between a "down" cell and an "up" cell.
/// </remarks>
public sealed class LevelCellView : Behaviour
{
    const int LevelCost = 3;

    /// <summary>The cell's place in the list view, which names its object.</summary>
    public int cellIndex;

    /// <summary>Where the cell's first level stands in the list.</summary>
    public int curStartIndex;

    /// <summary>The cell's first level, or null.</summary>
    public LevelData? data0;

    /// <summary>The cell's second level, or null.</summary>
    public LevelData? data1;

    /// <summary>The player the cell was filled for.</summary>
    public PlayerModel? curPlayer;

    /// <summary>The first slot.</summary>
    public Transform? top;

    /// <summary>The second slot.</summary>
    public Transform? down;

    /// <summary>The list ends in this cell.</summary>
    public bool islast;

    /// <summary>Fills the cell with the levels from startingIndex on.</summary>
    public void SetData(List<LevelData> list, int startingIndex)
    {
        curPlayer = PlayerCtr.Instance.CurPlayer;
        top = Controls.At(Transform, "Top", nameof(LevelCellView));
        down = Controls.At(Transform, "Down", nameof(LevelCellView));
        data0 = data1 = null;
        islast = false;
        curStartIndex = startingIndex;
        if (startingIndex >= list.Count)
            return;
        data0 = list[startingIndex];
        data1 = startingIndex + 1 < list.Count ? list[startingIndex + 1] : null;
        islast = list.Count == startingIndex + 1 || list.Count == startingIndex + 2;
        var downCell = startingIndex % 4 == 0;
        Transform? first = downCell ? top : down,
            second = downCell ? down : top;
        Show("Line0", false);
        Show("Line2", false);
        Show(downCell ? "Line2" : "Line0", !islast);
        InitLevelItem(first!, data0.index);
        Show("Line1", data1 is not null);
        if (data1 is not null)
            InitLevelItem(second!, data1.index);
        else
            second!.SceneObject.SetActive(false);
        // Mirrored garden dressing on alternate cells, so the path does not look stamped.
        if (Controls.At(Transform, "Deco", nameof(LevelCellView)) is { } deco)
            deco.LocalScale = deco.LocalScale with { X = downCell ? 1 : -1 };
    }

    void Show(string name, bool on) => Controls.At(Transform, name, nameof(LevelCellView))?.SceneObject.SetActive(on);

    /// <summary>Shows one level slot as locked, held back by stars, or open with its stars.</summary>
    public void InitLevelItem(Transform root, int lv)
    {
        root.SceneObject.SetActive(true);
        var player = curPlayer!;
        var info = player.GetLevelInfo(lv);
        var unlock = root.Find("Unlock")!.SceneObject;
        var locked = root.Find("Lock")!.SceneObject;
        var active = root.Find("Active")!.SceneObject;
        if (info is null)
        {
            locked.SetActive(true);
            unlock.SetActive(false);
            active.SetActive(false);
            return;
        }
        if (!CheckUnlockStar(lv))
        {
            active.SetActive(true);
            if (
                Controls.At(active.Transform, "StarCount", nameof(LevelCellView))?.SceneObject.GetComponent<Text>() is
                { } need
            )
                need.Value = GetNeedStarCount(lv).ToString(CultureInfo.InvariantCulture);
            locked.SetActive(false);
            unlock.SetActive(false);
            return;
        }
        unlock.SetActive(true);
        locked.SetActive(false);
        active.SetActive(false);
        var u = unlock.Transform;
        Controls.At(u, "New", nameof(LevelCellView))?.SceneObject.SetActive(lv == player.CurLvl);
        if (Controls.At(u, "Index", nameof(LevelCellView))?.SceneObject.GetComponent<Text>() is { } index)
            index.Value = lv.ToString(CultureInfo.InvariantCulture);
        Controls.At(u, "Dot", nameof(LevelCellView))?.SceneObject.SetActive(!info.isPerfect);
        if (Controls.At(u, "StarRoot", nameof(LevelCellView)) is { } stars)
            UIUtil.RefreshStar(stars, info.star);
        if (unlock.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => EnterBattle(lv));
        }
        Controls.At(u, "Hand", nameof(LevelCellView))?.SceneObject.SetActive(lv == 1 && player.CurLvl == 1);
    }

    /// <summary>Whether the player's stars open the level.</summary>
    public bool CheckUnlockStar(int lv) =>
        AccountManager.Instance.IsVip
        || CloudConfigManager.configData.levelAllOpen
        || PlayerCtr.Instance.CurPlayer!.GetAllStar() >= GetNeedStarCount(lv);

    /// <summary>The stars the level needs: the requirement of the last table row at or below it.</summary>
    public static int GetNeedStarCount(int lv)
    {
        var kept = 0;
        foreach (var row in ConfigReader.configData.Table_Level)
        {
            if (row.level > lv)
                return kept;
            kept = row.needStar;
        }
        return 0;
    }

    /// <summary>A tap on an open level: checks the energy, leaves the hub, enters the level and then spends.</summary>
    public void EnterBattle(int lv)
    {
        var temp = TempStoreManager.Instance;
        if (temp.IsClickEnterLevel)
            return;
        AudioManager.Instance.PlayAudioEffect("BtnClick", 1);
        var player = PlayerCtr.Instance.CurPlayer!;
        if (!player.ConsumeRes((int)ResourcesType.Energy, LevelCost, true))
            return;
        AdReports.LevelStartSink();
        temp.IsClickEnterLevel = true;
        WindowManager.Instance.CloseWindow(WindowName.StickWindow, false);
        Util.EnterGame(new BattleInitData(lv, false, null), PlayType.Normal);
        player.ConsumeRes((int)ResourcesType.Energy, LevelCost, false);
        if (lv is 1 or 2)
            player.GpDesignEvent("nuser_tapLevel" + lv.ToString(CultureInfo.InvariantCulture), true, false);
    }
}
