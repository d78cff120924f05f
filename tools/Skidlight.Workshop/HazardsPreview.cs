using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>A small level with every monster and trap, some at rest and some about to strike.</summary>
static class HazardsPreview
{
    static readonly string[] Rows =
    [
        "#########",
        "#b.....E#",
        "#.......#",
        "#1.2.3.e#",
        "#.......#",
        "#X.Y.Z.W#",
        "#.......#",
        "#T.t.P.p#",
        "#.......#",
        "#A.....a#",
        "#########",
    ];

    static readonly Dictionary<char, string> Kinds = new()
    {
        ['b'] = "Bat",
        ['E'] = "Eye",
        ['1'] = "Eye_1",
        ['2'] = "Eye_2",
        ['3'] = "Eye_3",
        ['e'] = "Eye_Act",
        ['X'] = "NormalStingTrap",
        ['Y'] = "NormalStingTrap1",
        ['Z'] = "NormalStingTrap2",
        ['W'] = "NormalStingTrap3",
        ['T'] = "ToggleStingTrap0",
        ['t'] = "ToggleStingTrap1",
        ['P'] = "PuffyTrap",
        ['p'] = "PuffyTrap",
        ['A'] = "ArrowTrap",
        ['a'] = "ArrowTrap",
    };

    /// <summary>Builds the level in the session's app, sets some hazards off and renders the view.</summary>
    public static Texture Render(Session session, int width, int height)
    {
        var app = session.App;
        foreach (var root in app.Scene.Roots.ToList())
            SceneObject.Destroy(root);
        session.Driver.Run(1);
        LevelLayers.Ensure(app);
        ObjectTemplates.Register(app.Resources);
        var camera = new SceneObject("MainCamera").With<Camera>(c =>
        {
            c.IsMain = true;
            c.BackgroundColor = new Color(0.043f, 0.063f, 0.125f, 1);
            c.OrthographicSize = 16;
        });
        camera.Transform.Position = new Vector3(10, 12, -10);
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
        for (var r = 0; r < Rows.Length; r++)
        for (var x = 0; x < Rows[r].Length; x++)
        {
            var y = Rows.Length - 1 - r;
            var c = Rows[r][x];
            if (c == '#')
                walls.GetComponent<Tilemap>()!.SetTile(new Int3(x, y, 0), stone);
            else if (Kinds.TryGetValue(c, out var kind))
            {
                var o = app.Resources.Instantiate("Prefab/" + kind)!;
                o.Name = kind;
                o.Transform.Position = new Vector3(2 * x + 2, 2 * y + 2, 0);
                if (c == 'a')
                    o.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
                if (!placed.TryGetValue(c, out var list))
                    placed[c] = list = [];
                list.Add(o);
            }
        }
        session.Driver.Run(1);
        foreach (var o in placed.Values.SelectMany(l => l))
            if (o.GetComponent<IBreathColor>() is { } b)
                b.WallMapColorInit();
            else if (o.Transform.Find("ArrowBullet")?.SceneObject.GetComponent<Arrow>() is { } arrow)
                arrow.WallMapColorInit();
        // The one on the right chases, the trap on the right shows its spikes, the right puffer is puffed
        // and the right launcher has just fired.
        placed['E'][0].GetComponent<Animator>()!.SetBool("Attack", true);
        placed['E'][0].GetComponent<Animator>()!.SetBool("Idle", false);
        var trap = placed['t'][0].GetComponent<Animator>()!;
        placed['t'][0].Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        trap.SetBool("TrapOn", true);
        placed['p'][0].GetComponent<Animator>()!.SetBool("Idle", false);
        placed['p'][0].GetComponent<Animator>()!.SetBool("Attack", true);
        placed['p'][0].GetComponent<Puffy>()!.SetStatus(true);
        var shot = placed['a'][0].Transform.Find("ArrowBullet")!.SceneObject.GetComponent<Arrow>()!;
        shot.arrowDelay = 0;
        shot.arrowSpd = 0;
        shot.CanShoot = true;
        shot.ShootIE();
        session.Driver.Run(40);
        shot.Transform.LocalPosition = new Vector3(-5, 0, 0);
        session.Driver.Run(1);
        return SoftwareRasterizer.Rasterize(session.Driver.LastOutput.Draw, app.Textures, width, height);
    }
}
