using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>The stage of the level pictures: a bare scene with a camera, stone walls and the objects of a character map.</summary>
static class PreviewStage
{
    /// <summary>Clears the session's scene and builds the map: '#' a wall, a character of <paramref name="kinds"/> that object.</summary>
    /// <remarks>
    /// The first row is the top; cell (x, y) stands at world (2x + 2, 2y + 2). The level's own joined walls come with
    /// the level template; plain stone stands in for them here.
    /// </remarks>
    /// <param name="session">The workshop session whose app draws the picture.</param>
    /// <param name="rows">The map, one string a row.</param>
    /// <param name="kinds">The template name under "Prefab/" of each object character.</param>
    /// <param name="cameraSize">The camera's orthographic size.</param>
    /// <param name="cameraAt">The camera's position.</param>
    /// <param name="dress">Sets up each object just after it is placed, given its character.</param>
    /// <returns>The objects placed, by their character, in map order.</returns>
    public static Dictionary<char, List<SceneObject>> Build(
        Session session,
        string[] rows,
        IReadOnlyDictionary<char, string> kinds,
        float cameraSize,
        Vector3 cameraAt,
        Action<char, SceneObject>? dress = null
    )
    {
        var app = session.App;
        // The picture shows the level alone, without the loading screen that the session boots into.
        foreach (var root in app.Scene.Roots.ToList())
            SceneObject.Destroy(root);
        session.Driver.Run(1);
        LevelLayers.Ensure(app);
        ObjectTemplates.Register(app.Resources);
        var camera = new SceneObject("MainCamera").With<Camera>(c =>
        {
            c.IsMain = true;
            c.BackgroundColor = new Color(0.043f, 0.063f, 0.125f, 1);
            c.OrthographicSize = cameraSize;
        });
        camera.Transform.Position = cameraAt;
        var grid = new SceneObject("Grid22").With<Grid>(g => g.CellSize = new Vector3(2, 2, 0));
        grid.Transform.Position = new Vector3(1, 1, 0);
        var walls = new SceneObject("Wallmap22") { Layer = LevelLayers.ObstacleLayer, Tag = "Wall" }
            .With<Tilemap>()
            .With<TilemapRenderer>()
            .With<TilemapCollider>();
        walls.Transform.SetParent(grid.Transform, false);
        var stone = new Tile("Stone")
        {
            Sprite = app.Resources.Load<Sprite>("Sprites/objects/barrier"),
            Color = new Color(0.3f, 0.36f, 0.55f, 1),
        };
        var placed = new Dictionary<char, List<SceneObject>>();
        for (var r = 0; r < rows.Length; r++)
        for (var x = 0; x < rows[r].Length; x++)
        {
            var y = rows.Length - 1 - r;
            var c = rows[r][x];
            if (c == '#')
                walls.GetComponent<Tilemap>()!.SetTile(new Int3(x, y, 0), stone);
            else if (kinds.TryGetValue(c, out var kind))
            {
                var o = app.Resources.Instantiate("Prefab/" + kind)!;
                o.Name = kind;
                o.Transform.Position = new Vector3(2 * x + 2, 2 * y + 2, 0);
                dress?.Invoke(c, o);
                if (!placed.TryGetValue(c, out var list))
                    placed[c] = list = [];
                list.Add(o);
            }
        }
        return placed;
    }
}
