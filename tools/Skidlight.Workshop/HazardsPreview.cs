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
        var placed = PreviewStage.Build(session, Rows, Kinds, 16, new Vector3(10, 12, -10), (c, o) =>
        {
            if (c == 'a')
                o.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        });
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
