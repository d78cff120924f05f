using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The level map's list: which levels it holds, two to a cell, and where it opens.</summary>
public sealed class MapScrollViewControl : Behaviour
{
    /// <summary>The length of a cell along the list.</summary>
    public const float CellSize = 300;

    /// <summary>Where the opening cell sits, as a share of the view from its top.</summary>
    const float JumpOffset = 0.03f;

    /// <summary>The levels listed, in order.</summary>
    public readonly List<LevelData> _data = [];

    /// <summary>The list view.</summary>
    public RecyclingList? scroller;

    /// <summary>The cell that the list view copies for each of its rows.</summary>
    public LevelCellView? cellViewPrefab;

    /// <summary>Levels per cell.</summary>
    public int numberOfCellsPerRow = 2;

    /// <inheritdoc/>
    protected override void OnFirstFrame() => Load();

    void Load()
    {
        var player = PlayerCtr.Instance.CurPlayer!;
        var count = 5 * ConfigReader.configData.Table_Level.Count(r => r.isOpen == 1);
        if (
            !AccountManager.Instance.IsVip
            && !CloudConfigManager.configData.levelAllOpen
            && player.CurLvl + GlobalConfig.GetShowNextLevel() < count
        )
            count = player.CurLvl + GlobalConfig.GetShowNextLevel();
        _data.Clear();
        for (var i = 1; i <= count; i++)
            _data.Add(new LevelData { index = i });
        if (scroller is null)
            return;
        if (cellViewPrefab is not null)
            scroller.RowTemplate = cellViewPrefab.SceneObject;
        scroller.RowHeight = GetCellViewSize(0);
        scroller.FillRow = (d, row) => GetCellView(d, row);
        scroller.Count = GetNumberOfCells();
        JumpToCell(Math.Max(0, (player.CurLvl - 1) / numberOfCellsPerRow - 1));
    }

    /// <summary>The number of cells: two levels to each.</summary>
    public int GetNumberOfCells() => (_data.Count + numberOfCellsPerRow - 1) / numberOfCellsPerRow;

    /// <summary>The length of every cell along the list.</summary>
    public float GetCellViewSize(int dataIndex) => CellSize;

    /// <summary>Fills a recycled cell with the levels of cell dataIndex.</summary>
    public void GetCellView(int dataIndex, SceneObject row)
    {
        if (row.GetComponent<LevelCellView>() is not { } cell)
            return;
        // The list does not wrap around, so a cell's place in the view is its place in the data.
        cell.cellIndex = dataIndex;
        row.Name = "Cell" + cell.cellIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cell.SetData(_data, dataIndex * numberOfCellsPerRow);
    }

    void JumpToCell(int cell)
    {
        var scroll = scroller?.ScrollRect ?? scroller?.GetComponent<ScrollRect>();
        if (scroll?.Content is not { } content)
            return;
        var view = (scroll.Viewport ?? scroll.SceneObject.RectTransform!).Rect.Height;
        var total = GetNumberOfCells() * CellSize;
        var down = Math.Clamp(cell * CellSize - JumpOffset * view, 0, Math.Max(0, total - view));
        content.AnchoredPosition = content.AnchoredPosition with { Y = down };
    }
}
