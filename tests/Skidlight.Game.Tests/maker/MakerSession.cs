using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.Foundation.Launch;

namespace Skidlight.Game.Tests.Maker;

/// <summary>A booted game with the level maker open on a draft, worked through the pointer.</summary>
sealed class MakerSession : IDisposable
{
    readonly string persistent = Path.Combine(Path.GetTempPath(), "skidlight-maker-" + Guid.NewGuid().ToString("N"));

    public MakerSession(PrefabMapData? draft = null)
    {
        Game = new RoadPlayer(persistent, privileged: true);
        var key = -1;
        if (draft is not null)
        {
            key = 7;
            Game.Player.CurPrefabMapDatas[key] = draft;
        }
        Game.Tap(MakerDriver.Named(WindowName.StickWindow, "Btn-Mode-Zc"));
        Game.RunUntil(() => RoadPlayer.Shows(WindowName.MainEditorWindow), 2, "the community hub opens");
        Game.RunSeconds(0.5f);
        Game.Tap(MakerDriver.Named(WindowName.MainEditorWindow, key < 0 ? "Btn_New" : "Draft_" + key));
        Game.RunUntil(() => RoadPlayer.Shows(WindowName.MakerWindow), 2, "the editor opens");
        Game.RunSeconds(0.5f);
        Maker = new MakerDriver(Game);
    }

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
        if (Directory.Exists(persistent))
            Directory.Delete(persistent, true);
    }
}
