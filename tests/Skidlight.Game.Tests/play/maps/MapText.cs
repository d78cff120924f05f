using System.Globalization;

namespace Skidlight.Game.Tests.play.maps;

/// <summary>Map records as short texts, so that a test compares whole entries at a glance.</summary>
static class MapText
{
    /// <summary>"Name (x,y,z) rot a,b,c [p,q]" for an object, "Name (x,y,z) tile" for a tile.</summary>
    public static string Of(TileInfo t)
    {
        var text = $"{t.guidForBuildable} ({Join(t.position!)})";
        if (t.isTile)
            return text + " tile" + (t.rotation!.Any(a => a != 0) ? " rot " + Join(t.rotation!) : "");
        if (t.rotation!.Any(a => a != 0))
            text += " rot " + Join(t.rotation!);
        return t.extraInfo is null ? text : text + $" [{Join(t.extraInfo)}]";
    }

    /// <summary>Every entry of a map as "Tilemap: entry", tilemap by tilemap in record order.</summary>
    public static List<string> Of(PrefabMapData map) =>
        [.. map.tilemapDatas!.SelectMany(t => t.tiles!.Select(e => $"{t.mapName}: {Of(e)}"))];

    static string Join<T>(IEnumerable<T> values)
        where T : IFormattable => string.Join(",", values.Select(v => v.ToString(null, CultureInfo.InvariantCulture)));
}
