using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.ContentBuilder;

/// <summary>Draws a level's picture from its map, seen from above: the cells that it uses, as large as they fit.</summary>
public static class Thumbnail
{
    /// <summary>Pixels along each side of the picture.</summary>
    public const int Side = 256;

    static readonly (byte R, byte G, byte B) Night = (0x12, 0x1a, 0x3a);
    static readonly (byte R, byte G, byte B) Hedge = (0x2f, 0x6b, 0x3c);
    static readonly (byte R, byte G, byte B) HedgeTop = (0x4f, 0x9a, 0x52);

    /// <summary>The picture, with the map's top row at the top and the level in its middle.</summary>
    public static Texture Draw(PrefabMapData record)
    {
        var tiles = record.tilemapDatas!.SelectMany(m => m.tiles!).ToList();
        var (left, bottom) = (tiles.Min(t => t.position![0]), tiles.Min(t => t.position![1]));
        var (width, height) = (tiles.Max(t => t.position![0]) - left + 1, tiles.Max(t => t.position![1]) - bottom + 1);
        var cell = Side / Math.Max(width, height);
        var canvas = new Canvas(
            new Texture(Side, Side),
            cell,
            (Side - width * cell) / 2,
            (Side - height * cell) / 2,
            height
        );
        canvas.Fill(0, 0, Side, Side, Night);
        foreach (var tile in tiles)
            canvas.Cell(tile.position![0] - left, tile.position[1] - bottom, tile.guidForBuildable ?? "");
        return canvas.Texture;
    }

    sealed class Canvas(Texture texture, int cell, int offsetX, int offsetY, int rows)
    {
        public Texture Texture => texture;

        // Walls fill their cell; things stand as a smaller mark in its middle, in the colour that play gives them.
        // Sizes are in eighths of a cell.
        public void Cell(int x, int y, string kind)
        {
            switch (kind)
            {
                case "NormalWall":
                    Mark(x, y, 0, 0, 8, 8, Hedge);
                    Mark(x, y, 1, 5, 6, 2, HedgeTop);
                    break;
                case "Road":
                    Mark(x, y, 0, 0, 8, 8, (0x3a, 0x33, 0x4a));
                    break;
                case "Bean":
                    Mark(x, y, 3, 3, 2, 2, (0xf4, 0xe0, 0x6b));
                    break;
                case "Coin":
                    Mark(x, y, 2, 2, 4, 4, (0xf0, 0xa8, 0x30));
                    break;
                case "Star":
                    Mark(x, y, 3, 1, 2, 6, (0xff, 0xf2, 0x9a));
                    Mark(x, y, 1, 3, 6, 2, (0xff, 0xf2, 0x9a));
                    break;
                case "EndPoint":
                    Mark(x, y, 1, 0, 6, 8, (0xff, 0xc8, 0x4a));
                    Mark(x, y, 3, 2, 2, 4, Night);
                    break;
                case "SpawnPoint" or "SpawnPoint_Text":
                    Mark(x, y, 1, 1, 6, 6, (0x9b, 0xe8, 0x4a));
                    break;
                case "Barrier" or "RefreshBarrier":
                    Mark(x, y, 1, 1, 6, 6, (0x8a, 0x80, 0x78));
                    break;
                default:
                    Mark(x, y, 2, 2, 4, 4, (0xe0, 0x5a, 0x5a));
                    break;
            }
        }

        // (px, py) and the size in eighths of a cell from its lower left.
        void Mark(int x, int y, int px, int py, int w, int h, (byte R, byte G, byte B) colour)
        {
            var left = offsetX + x * cell + px * cell / 8;
            var top = offsetY + (rows - 1 - y) * cell + (8 - py - h) * cell / 8;
            Fill(left, top, Math.Max(1, w * cell / 8), Math.Max(1, h * cell / 8), colour);
        }

        public void Fill(int left, int top, int w, int h, (byte R, byte G, byte B) colour)
        {
            for (var row = top; row < top + h; row++)
            for (var col = left; col < left + w; col++)
            {
                var at = (row * texture.Width + col) * 4;
                texture.Pixels[at] = colour.R;
                texture.Pixels[at + 1] = colour.G;
                texture.Pixels[at + 2] = colour.B;
                texture.Pixels[at + 3] = 255;
            }
        }
    }
}
