using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A palette entry that paints nothing itself and runs a tool on the cells instead.</summary>
public sealed class BuildingTool(string name, BuildingCategory? category, TileName tileName, ToolType toolType)
    : BuildingObjectBase(name, category, null, tileName, TileAssetClass.BaseAsset)
{
    /// <summary>Which tool.</summary>
    public ToolType toolType = toolType;

    /// <summary>The eraser component; taken from the maker state when empty or left from an earlier visit.</summary>
    public ToolController? tc;

    /// <summary>Runs the tool on the cells; the step it made, or null when it changed nothing.</summary>
    public BuildingHistoryStep? Use(IReadOnlyList<Int3> cells)
    {
        if (toolType != ToolType.Eraser)
        {
            App.Current.Log.Error("ToolType not set");
            return null;
        }
        // The palette's entries outlive a visit to the maker: an eraser kept from the last visit would work on
        // that visit's destroyed tilemaps, erase nothing, and let a lifted object stay on the map.
        if (tc is null || !tc.SceneObject.IsAlive())
            tc = BattleCreatorManager.Instance.toolController;
        return tc?.Eraser(cells);
    }
}
