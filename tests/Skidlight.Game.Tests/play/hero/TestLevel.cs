using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.hero;

/// <summary>A small level drawn as a character grid, with the real hero and object templates, a camera and an open in-level window.</summary>
/// <remarks>
/// Legend: '#' wall, 'H' the hero, 'o' bean, 'c' coin, '*' star, 'G' goal, 'K' checkpoint, 'B' barrier,
/// 'R' one-way barrier, 'r' refreshing barrier (1 s), 'S' 'M' 'C' free shield, magnet and bean-to-coin,
/// 's' an offered shield. The bottom row is cell y 0; cell (x, y) has its centre at (2x + 2, 2y + 2).
/// </remarks>
sealed class TestLevel : LevelHarness
{
    static readonly Dictionary<char, string> Kinds = new()
    {
        ['o'] = "Bean",
        ['c'] = "Coin",
        ['*'] = "Star",
        ['G'] = "EndPoint",
        ['K'] = "CheckPoint",
        ['B'] = "Barrier",
        ['R'] = "RefreshBarrier",
        ['r'] = "RefreshBarrier",
        ['S'] = "Shield",
        ['M'] = "Magnet",
        ['C'] = "Bean2Coin",
        ['s'] = "Shield",
    };

    static readonly string[] Clips =
    [
        "GetBean",
        "GetCoin",
        "StarHitEffect",
        "Barrier",
        "BarrierSolid_on",
        "BarrierSolid_off",
        "TouchWallPre",
        "TouchWall",
        "LvlBegin",
        "Death",
        "Resurrect",
        "FinishHitEffect",
    ];

    readonly Dictionary<(int, int), SceneObject> objects = [];

    public TestLevel(params string[] rows)
        : base(Clips, new AppOptions { Seed = 1 })
    {
        RealTables.Use();
        PlayerCtr.Instance.Init();
        CoroutineManager.Initialize();
        LevelLayers.Ensure(App.Current);
        ObjectTemplates.Register(App.Resources);
        Offers = WindowRecorder.Install(WindowName.ItemAndRevivalWindow);
        WindowRecorder.Install(WindowName.InBattleWindow);
        WindowManager.Instance.OpenWindow(WindowName.InBattleWindow);
        var camera = new SceneObject("MainCamera").With<Camera>(c => c.IsMain = true);
        new SceneObject("FollowCamera").With<FollowCamera>().Transform.SetParent(camera.Transform, false);
        var root = new SceneObject("Level");
        var grid = new SceneObject("Grid22").With<Grid>(g => g.CellSize = new Vector3(2, 2, 0));
        grid.Transform.SetParent(root.Transform, false);
        grid.Transform.LocalPosition = new Vector3(1, 1, 0);
        var walls = new SceneObject("Wallmap22") { Layer = LevelLayers.ObstacleLayer, Tag = "Wall" }
            .With<Tilemap>()
            .With<TilemapCollider>();
        walls.Transform.SetParent(grid.Transform, false);
        var inter = new SceneObject("InterActMap").With<Tilemap>();
        inter.Transform.SetParent(grid.Transform, false);
        var wall = new Tile("NormalWall") { Collider = TileCollider.Grid };
        for (var r = 0; r < rows.Length; r++)
        for (var x = 0; x < rows[r].Length; x++)
        {
            var y = rows.Length - 1 - r;
            var c = rows[r][x];
            if (c == '#')
                walls.GetComponent<Tilemap>()!.SetTile(new Int3(x, y, 0), wall);
            else if (c == 'H')
                HeroStart = Cell(x, y);
            else if (Kinds.TryGetValue(c, out var kind))
            {
                var o = App.Resources.Instantiate("Prefab/" + kind, inter.Transform)!;
                o.Transform.Position = Cell(x, y);
                if (o.GetComponent<RefreshBarrier>() is { } gate && c == 'r')
                    gate.wallType = RefreshBarrier.WallType.Recycle;
                if (o.GetComponent<Shield>() is { } offer && c == 's')
                    offer.type = 2;
                objects[(x, y)] = o;
                Register(o);
            }
        }
        var hero = App.Resources.Instantiate(HeroTemplate.Path)!;
        hero.Transform.Position = HeroStart;
        Hero = hero.GetComponent<HeroCtr>()!;
        BattleObjManager.Instance.heroCtr = Hero;
    }

    public override HeroCtr Hero { get; }

    public Vector3 HeroStart { get; }

    public WindowRecorder Offers { get; }

    public BattleDataManager Data => BattleDataManager.Instance;

    public T At<T>(int x, int y)
        where T : class => objects[(x, y)].GetComponent<T>()!;

    public SceneObject ObjectAt(int x, int y) => objects[(x, y)];

    static void Register(SceneObject o)
    {
        var m = BattleObjManager.Instance;
        if (o.GetComponent<Bean>() is { } bean)
            m.beans.Add(bean);
        if (o.GetComponent<Coin>() is { } coin)
            m.coins.Add(coin);
        if (o.GetComponent<Star>() is { } star)
            m.stars.Add(star);
        if (o.GetComponent<Barrier>() is { } barrier)
            m.barriers.Add(barrier);
    }

    /// <summary>Runs the hero's opening until it takes signals.</summary>
    public TestLevel Play()
    {
        Step();
        Hero.StartTask(Hero.BeforePlay());
        for (var i = 0; i < 300 && Hero.lockMove; i++)
            Step();
        Assert.False(Hero.lockMove);
        return this;
    }

    /// <summary>Sends a direction signal as the in-level window does for a swipe; this level's window is a stand-in.</summary>
    public new void Swipe(float x, float y) =>
        EventCenter.Broadcast(GameEventType.INPUTSIGNAL_DRAG, [typeof(HeroCtr)], new Vector3(x, y, 0), true);

    /// <summary>Sends the signal from a frame hook and runs that frame, as the in-level window's swipe arrives in play.</summary>
    public void SwipeInFrame(float x, float y)
    {
        new SceneObject("Swipe").AddComponent<FrameSignal>().Direction = new Vector3(x, y, 0);
        Step();
    }

    sealed class FrameSignal : Behaviour
    {
        public Vector3 Direction;

        protected override void OnFrame(float deltaTime)
        {
            EventCenter.Broadcast(GameEventType.INPUTSIGNAL_DRAG, [typeof(HeroCtr)], Direction, true);
            SceneObject.Destroy(SceneObject);
        }
    }

    /// <summary>Runs frames until the hero rests on its scout point.</summary>
    public void Settle(int maxFrames = 120) => Settle(maxFrames, restFrames: 1, untilStopped: false);
}
