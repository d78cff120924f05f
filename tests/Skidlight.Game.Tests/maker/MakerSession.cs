using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.maker;

/// <summary>A booted game with the level maker open on a draft, worked through the pointer.</summary>
sealed class MakerSession : IDisposable
{
    readonly string persistent = Path.Combine(Path.GetTempPath(), "skidlight-maker-" + Guid.NewGuid().ToString("N"));

    readonly MakerServer? server;

    /// <summary>Opens an empty map, or a draft through my levels, which the level service lists once logged in.</summary>
    public MakerSession(PrefabMapData? draft = null)
    {
        if (draft is null)
        {
            Game = new RoadPlayer(persistent, privileged: true);
            MakerEntry.OpenNewLevel(Game);
        }
        else
        {
            server = new MakerServer(persistent + "-server");
            Game = new RoadPlayer(persistent, privileged: true, server.Settings);
            Game.Player.CurPrefabMapDatas[DraftKey] = draft;
            MakerEntry.OpenDraft(Game, DraftKey);
        }
        Maker = new MakerDriver(Game);
    }

    /// <summary>The key under which a session's draft is stored.</summary>
    public const int DraftKey = 7;

    public RoadPlayer Game { get; }

    public MakerDriver Maker { get; }

    public static BuildingHistory History => MakerDriver.Maker.buildingHistory!;

    /// <summary>A draft record of the given objects, each as (tilemap, kind, cell, parameters).</summary>
    public static PrefabMapData Draft(
        params (TilemapName Map, string Kind, int X, int Y, double[]? Parameters)[] objects
    )
    {
        var maps = Enum.GetValues<TilemapName>().Select(m => new TilemapData { mapName = m.ToString() }).ToList();
        foreach (var (map, kind, x, y, parameters) in objects)
            maps[(int)map]
                .tiles!.Add(
                    new TileInfo(new Int3(x, y), Vector3.Zero, kind, kind == LevelTiles.WallName)
                    {
                        extraInfo = parameters,
                    }
                );
        return new PrefabMapData(MakerWindow.LocalMapName, maps, null);
    }

    /// <summary>The parameters of the object on a cell, or null when none stands there.</summary>
    public static float[]? ParametersAt(TilemapName map, int x, int y) =>
        Util.GetPrefabTile(MakerDriver.Map(map).Transform, new Int3(x, y)) is { } o ? MakerObjects.Parameters(o) : null;

    public void Dispose()
    {
        Game.Dispose();
        server?.Dispose();
        foreach (var folder in new[] { persistent, persistent + "-server" })
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
    }
}
