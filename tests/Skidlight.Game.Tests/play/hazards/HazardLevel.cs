using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.hazards;

/// <summary>A small level written as a level source, played as a community level with the real hero and hazard templates.</summary>
/// <remarks>
/// The map uses the level sources' characters and legend; the hero starts one cell below 'S'. Cell (x, y), the
/// bottom row being y 0, has its world centre at (2x + 2, 2y + 2).
/// </remarks>
sealed class HazardLevel : LevelHarness
{
    static readonly string[] Clips =
    [
        "Eye_Start",
        "Eye_End",
        "ToggleSting_on",
        "ToggleSting_off",
        "Puffy_attack",
        "Puffy_off",
        "Puffy_Shrink",
        "Trap00_On",
        "ArrowHitEffect",
        "TouchWall",
        "TouchWallPre",
        "Death",
        "Resurrect",
        "LvlBegin",
    ];

    public HazardLevel(string[] map, params string[] legend)
        : this(true, map, legend) { }

    /// <summary>A level whose scene is built but not started when <paramref name="start"/> is false, as before the pre-level pop-up closes.</summary>
    public HazardLevel(bool start, string[] map, params string[] legend)
        : base(Clips)
    {
        RealTables.Use();
        PlayerCtr.Instance.Init();
        CoroutineManager.Initialize();
        Revival = WindowRecorder.Install(WindowName.ItemAndRevivalWindow);
        WindowRecorder.Install(WindowName.StickWindow);
        var text = "chunk Test\nmap\n" + string.Join("\n", map) + "\n\nlegend\n" + string.Join("\n", legend) + "\n";
        var errors = new List<LevelSourceError>();
        var source = LevelSourceReader.Read("test.txt", text, errors);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        if (start)
            Util.EnterGameByEdit(source!.Record, true);
        else
        {
            BattleDataManager.Instance.Init(new BattleInitData(-1, false, null), PlayType.EditPlay);
            BattleResManager.Instance.Init();
            BattleObjManager.Instance.Init(-1, source!.Record, null);
        }
    }

    public WindowRecorder Revival { get; }

    public BattleObjManager Manager => BattleObjManager.Instance;

    public override HeroCtr Hero => Manager.heroCtr!;

    /// <summary>The placed object of that name and cell.</summary>
    public SceneObject At(int x, int y) =>
        Manager
            .curLvlTransform!.Find("Grid22")!
            .SceneObject.GetComponentsInChildren<Transform>(true)
            .First(t => t.Parent?.Parent?.SceneObject.Name == "Grid22" && t.Position == Cell(x, y))
            .SceneObject;

    /// <summary>Runs the opening until the hero takes signals and the hazards are on.</summary>
    public HazardLevel Play()
    {
        for (var i = 0; i < 600 && Hero.lockMove; i++)
            Step();
        Assert.False(Hero.lockMove);
        Assert.True(Manager.IsTrapAndMonsterOn);
        return this;
    }

    public bool Dead => Hero.forcePlayerStop;

    /// <summary>Runs frames until the hero rests on its scout point, or dies.</summary>
    public void Settle(int maxFrames = 120) => Settle(maxFrames, restFrames: 1, untilStopped: true);
}
