using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>A small level with the hero in a slide and every level object, with their effects going off.</summary>
static class ObjectsPreview
{
    static readonly string[] Rows =
    [
        "#######",
        "#.G.K*#",
        "#...B.#",
        "#.o.c.#",
        "#.R.r.#",
        "#.S.M.#",
        "#.C.s.#",
        "#H....#",
        "#######",
    ];

    static readonly Dictionary<char, string> Kinds = new()
    {
        ['G'] = "EndPoint",
        ['K'] = "CheckPoint",
        ['*'] = "Star",
        ['B'] = "Barrier",
        ['o'] = "Bean",
        ['c'] = "Coin",
        ['R'] = "RefreshBarrier",
        ['r'] = "RefreshBarrier",
        ['S'] = "Shield",
        ['M'] = "Magnet",
        ['C'] = "Bean2Coin",
        ['s'] = "Shield",
    };

    /// <summary>Builds the level in the session's app, lets the hero slide and renders the view.</summary>
    public static Texture Render(Session session, int width, int height)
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
            c.OrthographicSize = 12.5f;
        });
        camera.Transform.Position = new Vector3(8, 10, -10);
        var grid = new SceneObject("Grid22").With<Grid>(g => g.CellSize = new Vector3(2, 2, 0));
        grid.Transform.Position = new Vector3(1, 1, 0);
        var walls = new SceneObject("Wallmap22") { Layer = LevelLayers.ObstacleLayer, Tag = "Wall" }
            .With<Tilemap>()
            .With<TilemapRenderer>()
            .With<TilemapCollider>();
        walls.Transform.SetParent(grid.Transform, false);
        // The level's own joined walls come with the level template; plain stone stands in for them here.
        var stone = new Tile("Stone")
        {
            Sprite = app.Resources.Load<Sprite>("Sprites/objects/barrier"),
            Color = new Color(0.3f, 0.36f, 0.55f, 1),
        };
        var breathing = new List<IBreathColor>();
        for (var r = 0; r < Rows.Length; r++)
        for (var x = 0; x < Rows[r].Length; x++)
        {
            var y = Rows.Length - 1 - r;
            var at = new Vector3(2 * x + 2, 2 * y + 2, 0);
            var c = Rows[r][x];
            if (c == '#')
                walls.GetComponent<Tilemap>()!.SetTile(new Int3(x, y, 0), stone);
            else if (Kinds.TryGetValue(c, out var kind))
            {
                var o = app.Resources.Instantiate("Prefab/" + kind)!;
                o.Transform.Position = at;
                if (c == 's' && o.GetComponent<Shield>() is { } offer)
                    offer.type = 2;
                // One gate shut and the checkpoint lit, to show both states.
                if (c == 'r')
                {
                    o.Transform.Find("Sprite")!.SceneObject.SetActive(false);
                    o.Transform.Find("EntitySprite")!.SceneObject.SetActive(true);
                }
                o.Transform.Find("Lit")?.SceneObject.SetActive(true);
                if (o.GetComponent<IBreathColor>() is { } b)
                    breathing.Add(b);
            }
        }
        foreach (var b in breathing)
            b.WallMapColorInit();
        var hero = app.Resources.Instantiate(HeroTemplate.Path)!;
        hero.Transform.Position = new Vector3(4, 4, 0);
        var ctr = hero.GetComponent<HeroCtr>()!;
        BattleObjManager.Instance.heroCtr = ctr;
        session.Driver.Run(1);
        foreach (var s in hero.GetComponentsInChildren<SpriteRenderer>(true))
            s.Color = s.Color with { A = 1 };
        app.Resources.Instantiate("Prefab/Effect/ShieldEffect", ctr.logicRoot);
        Spawn(app, "StarHitEffect", new Vector3(12, 14, 0));
        Spawn(app, "PickupSparkle", new Vector3(12, 8, 0));
        Spawn(app, "DeathEffect", new Vector3(12, 4, 0));
        Spawn(app, "FinishHitEffect", new Vector3(8, 12, 0));
        session.Driver.Run(2);
        ctr.lockMove = false;
        ctr.SetMovementPool(Vector3.UnitY, true);
        session.Driver.Run(8);
        return SoftwareRasterizer.Rasterize(session.Driver.LastOutput.Draw, app.Textures, width, height);
    }

    static void Spawn(App app, string effect, Vector3 at)
    {
        var o = app.Resources.Instantiate("Prefab/Effect/" + effect)!;
        o.Transform.Position = at;
        foreach (var s in o.GetComponentsInChildren<SpriteRenderer>(true))
            s.Color = GlobalConfig.ColorInGame[InGameColorName.PrizeYellow];
        foreach (var p in o.GetComponentsInChildren<ParticleSystem>(true))
            p.StartColor = GlobalConfig.ColorInGame[InGameColorName.PrizeYellow];
    }
}
