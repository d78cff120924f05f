using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A wall tile that draws the piece matching its four neighbours, so that walls read as one hedge.</summary>
/// <remarks>
/// The pieces are indexed by the sides that touch another wall of the same tilemap: 1 above, 2 right,
/// 4 below, 8 left. A side without a neighbour shows the hedge's edge; the bottom edge shows its stone plinth.
/// </remarks>
public sealed class JoinedTile(string name, IReadOnlyList<Sprite?> pieces) : Tile(name)
{
    /// <summary>The side bits of the piece index.</summary>
    public const int Up = 1,
        Right = 2,
        Down = 4,
        Left = 8;

    /// <summary>The piece index of a cell from the walls around it.</summary>
    public static int PieceIndex(Tilemap map, Int3 cell) =>
        (IsWall(map, cell + new Int3(0, 1, 0)) ? Up : 0)
        | (IsWall(map, cell + new Int3(1, 0, 0)) ? Right : 0)
        | (IsWall(map, cell + new Int3(0, -1, 0)) ? Down : 0)
        | (IsWall(map, cell + new Int3(-1, 0, 0)) ? Left : 0);

    static bool IsWall(Tilemap map, Int3 cell) => map.GetTile(cell) is JoinedTile;

    /// <inheritdoc/>
    public override Sprite? SpriteAt(Tilemap map, Int3 cell) => pieces[PieceIndex(map, cell)];
}
