/*
 * Stages a still picture of the level objects. PreviewStage empties the scene and builds the map,
 * calling Dress on each object; Render then adds a hero and loose effects, steps the session's
 * driver and rasterizes its last frame. The stage must be built first, since it destroys every
 * scene root, a hero included.
 */
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>A small level with the hero in a slide and every level object, with their effects going off.</summary>
static class ObjectsPreview
{
    /// <summary>
    /// A cell's y is 8 minus its row index: 'K' in row 1, column 4 is cell (4, 7), at world (10,
    /// 16). 'H' has no entry in Kinds, so the stage leaves that cell empty.
    /// </summary>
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
        // The camera looks at the middle cell, (3, 4) of the 7 by 9 map: 2*3 + 2 = 8 and 2*4 + 2 =
        // 10.
        var placed = PreviewStage.Build(session, Rows, Kinds, 12.5f, new Vector3(8, 10, -10), Dress);
        foreach (var o in placed.Values.SelectMany(l => l))
            o.GetComponent<IBreathColor>()?.WallMapColorInit();
        var hero = app.Resources.Instantiate(HeroTemplate.Path)!;
        // Must match 'H' in Rows, which is cell (1, 1): 2*1 + 2 = 4 on both axes.
        hero.Transform.Position = new Vector3(4, 4, 0);
        var ctr = hero.GetComponent<HeroCtr>()!;
        BattleObjManager.Instance.heroCtr = ctr;
        session.Driver.Run(1);
        // Done after the first frame, so it overrides whatever alpha that frame left; the other
        // channels stay.
        foreach (var s in hero.GetComponentsInChildren<SpriteRenderer>(true))
            s.Color = s.Color with { A = 1 };
        app.Resources.Instantiate("Prefab/Effect/ShieldEffect", ctr.logicRoot);
        // The four loose effects stand on empty cells: (12, 14) is cell (5, 6), right of the
        // barrier at (10, 14).
        Spawn(app, "StarHitEffect", new Vector3(12, 14, 0));
        Spawn(app, "PickupSparkle", new Vector3(12, 8, 0));
        Spawn(app, "DeathEffect", new Vector3(12, 4, 0));
        Spawn(app, "FinishHitEffect", new Vector3(8, 12, 0));
        session.Driver.Run(2);
        // The push upwards comes only now, so the picture shows the hero eight frames after it and
        // the effects after ten.
        ctr.lockMove = false;
        ctr.SetMovementPool(Vector3.UnitY, true);
        session.Driver.Run(8);
        return SoftwareRasterizer.Rasterize(session.Driver.LastOutput.Draw, app.Textures, width, height);
    }

    // An offer beside a free shield, one gate shut and the checkpoint lit, to show both states of each.
    static void Dress(char c, SceneObject o)
    {
        if (c == 's' && o.GetComponent<Shield>() is { } offer)
            offer.type = 2;
        if (c == 'r')
        {
            o.Transform.Find("Sprite")!.SceneObject.SetActive(false);
            o.Transform.Find("EntitySprite")!.SceneObject.SetActive(true);
        }
        // Objects without a "Lit" child pass through unchanged.
        o.Transform.Find("Lit")?.SceneObject.SetActive(true);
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
