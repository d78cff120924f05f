using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// Grid snapping, the object on a cell, palette lookups and small container helpers.
public static partial class Util
{
    /// <summary>x and y snapped to the nearest even number, an exact odd one going toward zero; z becomes 0.</summary>
    public static Vector3 ResetCoordinate(Vector3 tgtVec) => new(SnapEven(tgtVec.X), SnapEven(tgtVec.Y), 0);

    static float SnapEven(float value)
    {
        var r = value % 2;
        var snapped = value - r;
        if (MathF.Abs(r) > 1)
            snapped += MathF.CopySign(2, value);
        return snapped;
    }

    /// <summary>x and y moved to the odd number of the 2-unit span that holds them; z becomes 0.</summary>
    public static Vector3 ResetCoordinateEdit(Vector3 tgtVec) =>
        new(2 * MathF.Floor(tgtVec.X / 2) + 1, 2 * MathF.Floor(tgtVec.Y / 2) + 1, 0);

    /// <summary>The first object of the tilemap that stands on the cell, or null.</summary>
    public static SceneObject? GetPrefabTile(Transform map, Int3 tgtPos)
    {
        if (map.Parent?.SceneObject.GetComponent<Grid>() is not { } grid)
            return null;
        foreach (var child in map.Children)
            if (grid.WorldToCell(child.Position) == tgtPos)
                return child.SceneObject;
        return null;
    }

    /// <summary>Every object of the tilemap that stands on the cell, in order.</summary>
    public static List<SceneObject> GetPrefabTiles(Transform map, Int3 tgtPos)
    {
        var found = new List<SceneObject>();
        if (map.Parent?.SceneObject.GetComponent<Grid>() is not { } grid)
            return found;
        foreach (var child in map.Children)
            if (grid.WorldToCell(child.Position) == tgtPos)
                found.Add(child.SceneObject);
        return found;
    }

    /// <summary>The level maker's tile entry that paints the tile, or null.</summary>
    public static BuildingObjectBase? GetBuildingBaseByTile(Tile? curTile) =>
        BattleCreatorManager.Instance.allBuildingObjs.Values.FirstOrDefault(b => b.tileBase == curTile);

    /// <summary>The level maker's tile entry of the name, or null.</summary>
    public static BuildingObjectBase? GetBuildingBaseByTile(string name) =>
        BattleCreatorManager.Instance.allBuildingObjs.Values.FirstOrDefault(b => b.name == name);

    /// <summary>The level maker's brush whose template bears the name, or null.</summary>
    public static CustomPrefabBrush? GetPrefabBrushByPrefab(string objName) =>
        BattleCreatorManager.Instance.allPrefabBrushes.Values.FirstOrDefault(b => b.PrefabName == objName);

    /// <summary>The animator's clip of the name, or null.</summary>
    public static AnimationClip? GetClipByName(Animator tgtAnime, string clipName) => tgtAnime.FindClip(clipName);

    /// <summary>A key from 1 to 9999 that the dictionary does not hold yet.</summary>
    public static int GetOnlyId<T>(Dictionary<int, T> template)
    {
        int k;
        do k = GameTools.GetRandomNum(1, 10000);
        while (template.ContainsKey(k));
        return k;
    }

    /// <summary>The list emptied, or a new one when there is none.</summary>
    public static List<T> ResetList<T>(List<T>? curList)
    {
        if (curList is null)
            return [];
        curList.Clear();
        return curList;
    }

    /// <summary>The dictionary emptied, or a new one when there is none.</summary>
    public static Dictionary<int, List<T>> ResetList<T>(Dictionary<int, List<T>>? curDic)
    {
        if (curDic is null)
            return [];
        curDic.Clear();
        return curDic;
    }
}
