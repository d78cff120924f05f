using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.devices;

/// <summary>A small level written in the level source format, filled and played as the game plays a map record.</summary>
/// <remarks>
/// The record goes through the real level scene, brushes and scene manager, so the devices are collected, switched
/// on with the traps and placed exactly as in play. The hero starts one cell below 'S'; cell (x, y) has its world
/// centre at (2x + 2, 2y + 2), the bottom row being y 0.
/// </remarks>
sealed class DeviceLevel : LevelHarness
{
    static readonly string[] Clips =
    [
        "Spring",
        "Ladder",
        "Portal",
        "TouchWallPre",
        "TouchWall",
        "LvlBegin",
        "StarHitEffect",
    ];

    /// <summary>Builds the level from map rows and legend lines; the record may be changed before play.</summary>
    public DeviceLevel(string[] rows, string[] legend, Action<PrefabMapData>? edit = null)
        : base(Clips)
    {
        RealTables.Use();
        PlayerCtr.Instance.Init();
        CoroutineManager.Initialize();
        UIRoot.Init();
        var source = string.Join('\n', ["level 950", "", "map", .. rows, "", "legend", .. legend]);
        var compiled = LevelCompiler.Compile([("devices.txt", source)]);
        Assert.True(compiled.Succeeded, string.Join("\n", compiled.Errors));
        var record = compiled.Batches.Values.Single().Single();
        edit?.Invoke(record);
        BattleDataManager.Instance.Init(new BattleInitData(-1, false, null), PlayType.Normal);
        BattleResManager.Instance.Init();
        BattleObjManager.Instance.Init(-1, record, null);
        BattleObjManager.Instance.SubInit();
        Hero = BattleObjManager.Instance.heroCtr!;
        for (var i = 0; i < 600 && Hero.lockMove; i++)
            Step();
        Assert.False(Hero.lockMove);
    }

    public override HeroCtr Hero { get; }

    /// <summary>The tilemap of the level scene by name.</summary>
    public Transform Map(TilemapName name) =>
        BattleObjManager.Instance.curLvlTransform!.Find($"{LevelTemplate.GridName}/{name}")!;

    /// <summary>The live components of a kind on the interaction map.</summary>
    public List<T> All<T>()
        where T : Component =>
        [
            .. Map(TilemapName.InterActMap)
                .Children.Where(c => c.IsAlive())
                .Select(c => c.SceneObject.GetComponent<T>())
                .OfType<T>(),
        ];

    /// <summary>Presses and releases the mouse on the middle of a showing window's control, a frame apart.</summary>
    public void Tap(WindowName window, string path)
    {
        var control = WindowManager.Instance.GetWinsByName(window)?.transform?.Find(path)?.SceneObject;
        Assert.True(control is { ActiveInHierarchy: true }, window + "/" + path + " shows");
        Driver.Tap(control);
        Step();
    }

    /// <summary>Runs frames until the hero has rested on its scout point, with nothing queued, for a few frames.</summary>
    /// <remarks>A portal's jump rests the hero on its partner for two frames before it sets off again, and a spring
    /// or a ladder carries him further than a plain slide.</remarks>
    public void Settle(int maxFrames = 240) => Settle(maxFrames, restFrames: 4, untilStopped: false);
}
