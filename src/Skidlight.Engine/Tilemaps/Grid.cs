using System.Numerics;

namespace Skidlight.Engine;

/// <summary>The layout of the tilemaps beneath it: cells of a fixed size from the grid's own origin.</summary>
public sealed class Grid : Behaviour
{
    /// <summary>Size of one cell in local units.</summary>
    public Vector3 CellSize { get; set; } = new(1, 1, 0);

    /// <summary>The local position of a cell's lower-left corner.</summary>
    public Vector3 CellToLocal(Int3 cell) => new(cell.X * CellSize.X, cell.Y * CellSize.Y, cell.Z * CellSize.Z);

    /// <summary>The local position of a fractional cell coordinate.</summary>
    public Vector3 CellToLocalInterpolated(Vector3 cell) =>
        new(cell.X * CellSize.X, cell.Y * CellSize.Y, cell.Z * CellSize.Z);

    /// <summary>The cell that holds a local position.</summary>
    public Int3 LocalToCell(Vector3 local) =>
        new(
            (int)MathF.Floor(local.X / CellSize.X + 1e-4f),
            (int)MathF.Floor(local.Y / CellSize.Y + 1e-4f),
            CellSize.Z == 0 ? 0 : (int)MathF.Floor(local.Z / CellSize.Z)
        );

    /// <summary>The world position of a cell's lower-left corner.</summary>
    public Vector3 CellToWorld(Int3 cell) => Transform.TransformPoint(CellToLocal(cell));

    /// <summary>The cell that holds a world position.</summary>
    public Int3 WorldToCell(Vector3 world) => LocalToCell(Transform.InverseTransformPoint(world));

    /// <summary>The world position of a cell's centre.</summary>
    public Vector3 GetCellCenterWorld(Int3 cell) =>
        Transform.TransformPoint(CellToLocalInterpolated(new Vector3(cell.X + 0.5f, cell.Y + 0.5f, cell.Z)));
}
