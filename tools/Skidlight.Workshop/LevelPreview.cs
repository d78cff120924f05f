using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>A numbered level as its scene shows it once faded in, framed by the level camera.</summary>
static class LevelPreview
{
    /// <summary>Builds the level in the session's app, fades it in at once and renders it at the given size.</summary>
    public static Texture Render(Session session, int level, int width, int height)
    {
        var app = session.App;
        // The level alone: the launcher and its loading screen stay out of the picture.
        app.Scene.FindByName("LoadingUI")?.SetActive(false);
        CoroutineManager.Initialize();
        UIRoot.Init();
        CoroutineManager.instance.Run(MapReader.LoadMapData(false, level, null, MapReader.BatchSize));
        session.Driver.Run(3);
        BattleDataManager.Instance.Init(new BattleInitData(level, false, null), PlayType.Normal);
        BattleResManager.Instance.Init();
        var manager = BattleObjManager.Instance;
        manager.Init(-1, null, null);
        if (manager.curLvlTransform is not { } scene)
            throw new InvalidOperationException($"Level {level} could not be built.");
        // The opening's end state: everything at full alpha, the walls in the level's colour.
        foreach (var sr in manager.allSrs)
            sr.Color = sr.Color with { A = 1 };
        if (manager.wallMap?.wallMap is { } walls)
        {
            walls.Color = BattleDataManager.Instance.WallColor;
            var b = walls.CellBounds;
            var centre = new Vector3(b.Min.X + b.Max.X, b.Min.Y + b.Max.Y, 0) + LevelTemplate.GridOrigin;
            LevelCamera.Ensure(app);
            LevelCamera.Follower!.LookAt(centre);
        }
        session.Driver.Run(10);
        return SoftwareRasterizer.Rasterize(session.Driver.LastOutput.Draw, app.Textures, width, height);
    }
}
