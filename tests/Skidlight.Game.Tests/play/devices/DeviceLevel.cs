using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.Play.Devices;

/// <summary>A small level written in the level source format, filled and played as the game plays a map record.</summary>
/// <remarks>
/// The record goes through the real level scene, brushes and scene manager, so the devices are collected, switched
/// on with the traps and placed exactly as in play. The hero starts one cell below 'S'; cell (x, y) has its world
/// centre at (2x + 2, 2y + 2), the bottom row being y 0.
/// </remarks>
sealed class DeviceLevel : IDisposable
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

    /// <summary>Sound effects started so far, by clip name.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Builds the level from map rows and legend lines; the record may be changed before play.</summary>
    public DeviceLevel(string[] rows, string[] legend, Action<PrefabMapData>? edit = null)
    {
        Test = new GameTestApp(new AppOptions { Host = RealData.Host() });
        foreach (var name in Clips)
            App.Resources.Put("Sounds/" + name, new AudioClip(name, 44100, 1, new float[441]));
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

    public GameTestApp Test { get; }

    public App App => Test.App;

    public HeroCtr Hero { get; }

    public Vector3 HeroAt => Hero.Transform.Position;

    /// <summary>The world centre of a cell.</summary>
    public static Vector3 Cell(int x, int y) => new(2 * x + 2, 2 * y + 2, 0);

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

    /// <summary>Swipes with the mouse on the in-level window's play area, one way, as a player does.</summary>
    public void Swipe(float x, float y) => PointerSwipe.Play(Frame, new Vector2(x, y));

    /// <summary>Presses and releases the mouse on the middle of a showing window's control, a frame apart.</summary>
    public void Tap(WindowName window, string path)
    {
        var control = WindowManager.Instance.GetWinsByName(window)?.transform?.Find(path)?.SceneObject;
        Assert.True(control is { ActiveInHierarchy: true }, window + "/" + path + " shows");
        var p = control.RectTransform!.WorldRect.Center;
        Frame(InputEvent.MouseMove(p), InputEvent.MouseDown(p));
        Frame(InputEvent.MouseUp(p));
        Frame();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Frame();
    }

    void Frame(params InputEvent[] events) => PointerSwipe.Frame(App, Sounds, events);

    public void Seconds(float s) => Step((int)MathF.Ceiling(s * App.FramesPerSecond));

    /// <summary>Runs frames until the hero has rested on its scout point, with nothing queued, for a few frames.</summary>
    /// <remarks>A portal's jump rests the hero on its partner for two frames before it sets off again.</remarks>
    public void Settle(int maxFrames = 240)
    {
        const int RestFrames = 4;
        var resting = 0;
        for (var i = 0; i < maxFrames && resting < RestFrames; i++)
        {
            Step();
            var still =
                Hero.canScoutMove
                && Hero.movementPool.Count == 0
                && Hero.movementPoolNotHandy.Count == 0
                && Vector3.DistanceSquared(HeroAt, Hero.scoutPoint.Position) < 1e-6f;
            resting = still ? resting + 1 : 0;
        }
    }

    public void Dispose() => Test.Dispose();
}
