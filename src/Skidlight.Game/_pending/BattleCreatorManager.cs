namespace Skidlight.Game;

/// <summary>Stand-in for the level maker's state: the palette tables and the draft being edited.</summary>
public sealed class BattleCreatorManager : Singleton<BattleCreatorManager>
{
    /// <summary>The tile entries by palette id.</summary>
    public Dictionary<TileName, BuildingObjectBase> allBuildingObjs = [];

    /// <summary>The object brushes by palette id.</summary>
    public Dictionary<TileName, CustomPrefabBrush> allPrefabBrushes = [];

    /// <summary>The record of the map being edited, or null.</summary>
    public PrefabMapData? continouMapData;

    /// <summary>The draft id of the map being edited.</summary>
    public int continousMapId;

    /// <summary>Starts editing a draft or a record.</summary>
    public void Init(int mapid, PrefabMapData? pmData) { }

    /// <summary>Switches between test play (true) and editing (false).</summary>
    public void PlayGame(bool isPlay) { }

    /// <summary>Ends the editing run and clears its scene away.</summary>
    public void Release() { }
}
