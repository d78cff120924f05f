using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The ram of a whole push block: the wall tile that it meets is cleared, and the block is spent.</summary>
public sealed class PoFoot : Colliable
{
    const float EffectSeconds = 1;
    static readonly Vector3 CellCentre = new(1, 1, 1);

    // The block is destroyed at the end of the frame; its second physics step must not break a second tile.
    bool spent;

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (spent || collider.SceneObject.Name != nameof(TilemapName.Wallmap22))
            return;
        var block = Transform.Parent?.Parent;
        if (block is null || block.SceneObject.IsDestroyed)
            return;
        var map = collider.SceneObject.GetComponent<Tilemap>();
        var grid = collider.Transform.Parent?.SceneObject.GetComponent<Grid>();
        if (map is null || grid is null)
            return;
        var cell = grid.WorldToCell(Transform.Position);
        if (OnOuterWall(map, cell))
            return;
        spent = true;
        map.SetTile(cell, null);
        BattleResManager.Instance.SetEffectColor2TgtColor(
            Transform,
            "StarHitEffect",
            Color.White,
            out var effect,
            EffectSeconds,
            false,
            true
        );
        if (effect is not null)
            effect.Position = grid.CellToWorld(cell) + CellCentre;
        SceneObject.Destroy(block.SceneObject);
    }

    // Nothing lies beyond the walls' outer ring: a gap there would let the hero slide off the map, so the block
    // rests against it like any other block.
    static bool OnOuterWall(Tilemap map, Int3 cell)
    {
        var bounds = map.CellBounds;
        return cell.X <= bounds.Min.X
            || cell.Y <= bounds.Min.Y
            || cell.X >= bounds.Max.X - 1
            || cell.Y >= bounds.Max.Y - 1;
    }
}
