using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop.Campaign;

/// <summary>What one replay of a stored solution came to.</summary>
public sealed record ProofResult(
    int Level,
    int LateMs,
    bool Won,
    int Stars,
    int StarsPlaced,
    int Taken,
    int Placed,
    int Deaths,
    string Problem
)
{
    /// <summary>The cell that the hero rested on before each swipe, and the swipe, for reading a failure against the map.</summary>
    public string Trace { get; init; } = "";

    /// <summary>Won with three stars, every bean and coin, and no death.</summary>
    public bool Passed => Problem.Length == 0;

    /// <inheritdoc/>
    public override string ToString() =>
        $"level {Level} ({LateMs} ms late): "
        + (Passed ? "won" : Problem)
        + $", {Stars} of {StarsPlaced} stars, {Taken} of {Placed} beans and coins, {Deaths} deaths";
}

/// <summary>Replays each level's stored solution in the real game, headless, through the pointer on the HUD.</summary>
/// <remarks>
/// A replay is a player who drags on the play area once the hero and any pushed block rest, never sooner than
/// <see cref="SwipeGapMs"/> after the last drag. Each level is played on time and again with the whole run
/// <see cref="LateMs"/> late, so that a solution which only works to the frame against a hazard's clock fails.
/// </remarks>
public sealed class Prover : IDisposable
{
    /// <summary>The least time between two swipes that a hand makes.</summary>
    public const int SwipeGapMs = 150;

    /// <summary>How late the second replay of each level starts.</summary>
    public const int LateMs = 80;

    /// <summary>Seconds that a level may take after its last swipe to end won.</summary>
    const float EndSeconds = 5;

    /// <summary>Frames that one slide may take before the replay gives up on it.</summary>
    const int SlideFrames = 20 * App.FramesPerSecond;

    readonly string data;

    /// <summary>Compiles the sources over a copy of a built data folder, so that the replays read them as the shipped game would.</summary>
    /// <exception cref="InvalidOperationException">A source does not compile.</exception>
    public Prover(string builtData, IEnumerable<(string File, string Text)> sources)
    {
        var compiled = LevelCompiler.Compile(sources);
        if (!compiled.Succeeded)
            throw new InvalidOperationException(string.Join("\n", compiled.Errors));
        data = Path.Combine(Path.GetTempPath(), "skidlight-prove-" + Guid.NewGuid().ToString("N"));
        Copy(builtData, data);
        // The numbered levels are all the sources' own; the endless file stays unless the sources hold chunks,
        // since the game reads it at start-up.
        var ownEndless = compiled.Files.Keys.Any(f => f.StartsWith("EndLess", StringComparison.Ordinal));
        foreach (var old in Directory.GetFiles(data, "*TilemapData*.bin"))
            if (ownEndless || !Path.GetFileName(old).StartsWith("EndLess", StringComparison.Ordinal))
                File.Delete(old);
        foreach (var (name, bytes) in compiled.Files)
            File.WriteAllBytes(Path.Combine(data, name), bytes);
    }

    /// <summary>Plays the level's swipes on time and late; the results of both.</summary>
    public IEnumerable<ProofResult> Prove(int level, string solution)
    {
        yield return Replay(level, solution, 0);
        yield return Replay(level, solution, LateMs);
    }

    /// <summary>Plays the swipes once, starting the given time after the hero may first move.</summary>
    public ProofResult Replay(int level, string solution, int lateMs)
    {
        using var session = new Session(data);
        var app = session.App;
        var driver = session.Driver;
        var deaths = 0;
        var starsPlaced = 3;
        var trace = new List<string>();
        var result = (string problem) =>
        {
            var battle = BattleDataManager.Instance;
            var taken = battle.BeanNum + battle.CoinNum;
            var placed = battle.AllBeanNum + battle.AllCoinNum;
            if (problem.Length == 0)
                problem =
                    deaths > 0 ? "the hero died"
                    : !battle.CurWin ? "not won"
                    : battle.StarNum < Math.Min(3, starsPlaced) ? $"only {battle.StarNum} of {starsPlaced} stars"
                    : taken < placed ? $"{placed - taken} beans or coins left{LeftAt()}"
                    : "";
            var errors = session.Errors.Where(e => !e.StartsWith("Close Error!", StringComparison.Ordinal)).ToList();
            if (problem.Length == 0 && errors.Count > 0)
                problem = "logged " + errors[0];
            return new ProofResult(
                level,
                lateMs,
                battle.CurWin,
                battle.StarNum,
                starsPlaced,
                taken,
                placed,
                deaths,
                problem
            )
            {
                Trace = string.Join(" ", trace),
            };
        };

        if (!driver.RunUntil(() => Shows(WindowName.StickWindow), 20))
            return result("the hub did not open");
        driver.Run(App.FramesPerSecond);
        Util.EnterGame(new BattleInitData(level, false, null), PlayType.Normal);
        if (!driver.RunUntil(() => Shows(WindowName.LevelStartWindow), 5))
            return result("the pre-level pop-up did not open");
        driver.Run(App.FramesPerSecond / 2);
        var start = WindowManager
            .Instance.GetWinsByName(WindowName.LevelStartWindow)
            ?.transform?.Find("MainRoot/ButtonRoot/Btn_Close");
        if (start is null)
            return result("the pre-level pop-up has no start button");
        var at = start.SceneObject.RectTransform!.WorldRect.Center;
        driver.Press(at);
        driver.Release();
        var objects = BattleObjManager.Instance;
        if (!driver.RunUntil(() => objects.heroCtr is { lockMove: false } && Shows(WindowName.InBattleWindow), 6))
            return result("the hero never got to move");
        var hero = objects.heroCtr!;
        starsPlaced = objects.stars.Count;
        CallBack died = () => deaths++;
        EventCenter.AddListener(GameEventType.PLAYERDIE, typeof(Prover), died);
        try
        {
            driver.Run(Frames(lateMs));
            var sinceSwipe = int.MaxValue / 2;
            foreach (var swipe in solution)
            {
                // The hand waits for the hero to come to rest, and never swipes faster than it can.
                var waited = 0;
                while (!Rests(hero) || Sliding(objects) || sinceSwipe < Frames(SwipeGapMs))
                {
                    if (!BattleDataManager.Instance.GameInProgress || deaths > 0 || ++waited > SlideFrames)
                        return result(
                            BattleDataManager.Instance.GameInProgress && deaths == 0
                                ? "the hero never came to rest"
                                : ""
                        );
                    driver.Run(1);
                    sinceSwipe++;
                }
                // A cell's centre stands at (2x + 2, 2y + 2) in the world.
                var rest = hero.Transform.Position;
                trace.Add(FormattableString.Invariant($"({(rest.X - 2) / 2:0.#},{(rest.Y - 2) / 2:0.#}){swipe}"));
                driver.Swipe(Way(swipe));
                sinceSwipe = Driver.DragFrames + 1;
            }
            driver.RunUntil(() => !BattleDataManager.Instance.GameInProgress || deaths > 0, EndSeconds);
            return result("");
        }
        finally
        {
            EventCenter.RemoveListener(GameEventType.PLAYERDIE, typeof(Prover), died);
        }
    }

    // Where the pickups still lie, in the source's cells, so that a failed proof says which one was missed.
    static string LeftAt()
    {
        var objects = BattleObjManager.Instance;
        var cells = objects
            .beans.Where(b => b.IsAlive())
            .Select(b => b.Transform.Position)
            .Concat(objects.coins.Where(c => c.IsAlive()).Select(c => c.Transform.Position))
            .Select(p => FormattableString.Invariant($"({(p.X - 2) / 2:0.#},{(p.Y - 2) / 2:0.#})"))
            .ToList();
        return cells.Count == 0 ? "" : " at " + string.Join(" ", cells);
    }

    static int Frames(int ms) => (int)Math.Ceiling(ms * App.FramesPerSecond / 1000.0);

    static bool Shows(WindowName window) => Driver.Shows(window);

    static bool Rests(HeroCtr hero) =>
        hero.canScoutMove
        && hero.movementPool.Count == 0
        && hero.movementPoolNotHandy.Count == 0
        && hero.Transform.Position == hero.scoutPoint.Position;

    // A pushed block still on its way: a player waits to see where it stops before the next swipe.
    static bool Sliding(BattleObjManager objects) =>
        objects.curLvlTransform?.SceneObject.GetComponentsInChildren<Pushable>(false).Any(p => p.IsMoving) == true;

    // The way a solution's letter swipes.
    static Vector2 Way(char swipe) =>
        swipe switch
        {
            'U' => Vector2.UnitY,
            'D' => -Vector2.UnitY,
            'L' => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>Removes the compiled copy.</summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException) { }
    }
}
