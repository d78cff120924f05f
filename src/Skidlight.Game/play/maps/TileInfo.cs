using System.Globalization;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>One painted tile or placed object of a tilemap.</summary>
/// <remarks>Stored form: the fields are written exactly as the map files and the save file hold them.</remarks>
public sealed class TileInfo
{
    /// <summary>The grid cell (x, y, z); an object's cell is the one that holds its position.</summary>
    public int[]? position;

    /// <summary>Euler angles x, y, z in degrees; zero for tiles.</summary>
    public double[]? rotation;

    /// <summary>The tile asset's name for a tile, the object template's name for an object.</summary>
    public string? guidForBuildable;

    /// <summary>A painted tile rather than a placed object.</summary>
    public bool isTile;

    /// <summary>The object's parameter array, or null for tiles and objects without parameters.</summary>
    public double[]? extraInfo;

    /// <summary>Nothing set.</summary>
    public TileInfo() { }

    /// <summary>A tile or object at a cell with a rotation, without parameters.</summary>
    public TileInfo(Int3 position, Vector3 rotation, string guid, bool isTile)
    {
        this.position = [position.X, position.Y, position.Z];
        this.rotation = [rotation.X, rotation.Y, rotation.Z];
        guidForBuildable = guid;
        this.isTile = isTile;
    }

    /// <summary>A placed object as it stands on the grid, with the parameters that its components hold.</summary>
    public TileInfo(Grid grid, Transform trans, string guid)
    {
        var cell = grid.WorldToCell(trans.Position);
        var angles = trans.EulerAngles;
        position = [cell.X, cell.Y, cell.Z];
        rotation = [angles.X, angles.Y, angles.Z];
        guidForBuildable = guid;
        isTile = false;
        ExtraProcess(trans);
    }

    /// <summary>Writes <see cref="extraInfo"/> from the components of the object, by the object's name.</summary>
    /// <remarks>The layouts are those of <see cref="MapKinds"/>; a kind without a layout keeps a null array.</remarks>
    public void ExtraProcess(Transform trans)
    {
        var o = trans.SceneObject;
        extraInfo = guidForBuildable switch
        {
            "Ladder" when o.GetComponent<Ladder>() is { } l => [l.num, (int)l.instanDirection, l.spd, l.waitTime],
            "Shield" when o.GetComponent<Shield>() is { } s => [s.type],
            "Magnet" when o.GetComponent<Magnet>() is { } m => [m.type],
            "Bean2Coin" when o.GetComponent<Bean2Coin>() is { } b => [b.type],
            "RefreshBarrier" when o.GetComponent<RefreshBarrier>() is { } r => [(int)r.wallType, r.back2OriTime],
            "PuffyTrap" when o.GetComponent<Puffy>() is { } p => [p.littleWaitTime, p.animeTime],
            "Bat" when o.GetComponent<Bat>() is { } b =>
            [
                (int)b.moveRoute,
                (int)b.moveDirection,
                b.spd,
                b.collideWaitTime,
            ],
            "ToggleStingTrap1" when o.GetComponent<TriggerStingTrap>() is { } t => [t.stayTime],
            "Portal" when trans.ChildCount > 1 => [PairNumber(trans.GetChild(1).SceneObject.Name)],
            "Eye" or "Eye_1" or "Eye_2" or "Eye_3" when o.GetComponent<TrackEye>() is { } e => EyeParameters(e, trans),
            "ArrowTrap"
                when Controls.At(trans, "ArrowBullet", nameof(TileInfo))?.SceneObject.GetComponent<Arrow>() is { } a =>
            [
                a.arrowDelay,
                a.arrowSpd,
            ],
            _ => null,
        };
    }

    static double[] EyeParameters(TrackEye eye, Transform trans)
    {
        var trigger = Controls.At(trans, "Trigger", nameof(TileInfo))?.LocalPosition ?? Vector3.Zero;
        return [eye.spd, eye.waitTime, trigger.X, trigger.Y, trigger.Z];
    }

    // The painter names the portal's second child after its pair number, so the name reads back as that number.
    static int PairNumber(string name) =>
        int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
