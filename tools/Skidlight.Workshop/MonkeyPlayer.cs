using System.Numerics;
using System.Text.RegularExpressions;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>A seeded random player: taps, double-taps, drags and waits on what the screen shows, and watches for faults.</summary>
/// <remarks>
/// It taps controls that a hand could reach (the top-most thing under their centre belongs to them),
/// so it gets past the hub into levels, results, the shop and the maker rather than tapping the
/// background. Every so often it stops playing and looks for the way back to the hub.
/// </remarks>
public sealed partial class MonkeyPlayer(Session session, int seed)
{
    /// <summary>Frames between two looks for the way back to the hub.</summary>
    const int HomeCheckEvery = 3000;

    /// <summary>Taps that the way back may take before the screen counts as a dead end.</summary>
    const int HomeSteps = 80;

    /// <summary>Frames after a double tap in which a second grant still counts as the same reward's.</summary>
    const int GrantWindow = 20;

    /// <summary>Taps named beside a fault.</summary>
    const int RecentTaps = 6;

    /// <summary>Taps that each likely way back of a screen gets before the others are tried.</summary>
    const int BackTries = 3;

    /// <summary>Real seconds that the waiting sign may show: the game's own limit on a command, and some.</summary>
    const double WaitingLimit = 15;

    static readonly Vector2 Screen = new(1080, 1920);

    /// <summary>The windows that the hub's tab bar shows beside it.</summary>
    static readonly WindowName[] HubTabs =
    [
        WindowName.SkinWindow,
        WindowName.UpgradeWindow,
        WindowName.BattleWindow,
        WindowName.ChallengeWindow,
    ];

    readonly Random random = new(seed);
    readonly List<string> faults = [];
    readonly HashSet<string> seen = [];
    readonly HashSet<string> faultKinds = [];
    readonly Queue<string> recent = new();
    int lastGold;
    int lastEnergy;
    int grantFrames;
    int nextHomeCheck = HomeCheckEvery;
    int errorsSeen;

    Driver Driver => session.Driver;

    /// <summary>Faults found, one line each.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>The windows that showed at some time.</summary>
    public IReadOnlyCollection<string> Seen => seen;

    /// <summary>Whether the server fails on purpose, so that the game's log of a refused or lost command is no fault.</summary>
    public bool ServerFaultsExpected { get; init; }

    /// <summary>Whether a level that the map offers may lack its file, while the campaign is still being written.</summary>
    public bool LevelsMayBeMissing { get; init; }

    /// <summary>Starts of a level whose file does not ship, counted apart when they may happen.</summary>
    public int MissingLevels { get; private set; }

    /// <summary>Errors logged for a server's failure while it failed on purpose.</summary>
    public int ServerErrors { get; private set; }

    /// <summary>Ways back to the hub that were looked for and found.</summary>
    public int HomeChecks { get; private set; }

    /// <summary>Plays until the driver has run the frames.</summary>
    public void Play(int frames)
    {
        var end = Driver.Frames + frames;
        Remember();
        while (Driver.Frames < end)
        {
            Act();
            if (Driver.Frames >= nextHomeCheck)
            {
                nextHomeCheck = Driver.Frames + HomeCheckEvery;
                LookForHome();
            }
        }
    }

    void Act()
    {
        var roll = random.Next(100);
        var controls = Reachable();
        // In a level the player mostly swipes, so that levels are won as well as lost.
        if (WindowManager.Instance.GetWinsByName(WindowName.InBattleWindow) is { visible: true } && random.Next(10) < 7)
            roll = 60;
        if (roll < 50 && controls.Count > 0)
            Tap(Noted(controls[random.Next(controls.Count)]));
        else if (roll < 60 && controls.Count > 0)
            DoubleTap(controls[random.Next(controls.Count)]);
        else if (roll < 82)
            Drag();
        else if (roll < 87)
            Tap(new(random.NextSingle() * Screen.X, random.NextSingle() * Screen.Y));
        else
            Step(random.Next(10, 180));
        Step(random.Next(2, 20));
    }

    void Tap(Vector2 at)
    {
        Driver.Press(at);
        Watch();
        Driver.Release();
        Watch();
    }

    // A second tap on a control that grants something must not grant it again.
    void DoubleTap(Control control)
    {
        var before = grantFrames;
        Tap(Noted(control));
        Step(1);
        Tap(control.Centre);
        Step(GrantWindow);
        if (grantFrames - before >= 2)
            Fault("double grant", $"two grants after a double tap on '{control.Name}' over {Windows()}");
    }

    // A swipe mostly along one axis, as a player steers; now and then a slanted one.
    void Drag()
    {
        var from = new Vector2(100 + random.NextSingle() * 880, 300 + random.NextSingle() * 1300);
        var angle = random.Next(4) * MathF.PI / 2 + (random.Next(5) == 0 ? random.NextSingle() - 0.5f : 0);
        var length = 120 + random.NextSingle() * 300;
        var to = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
        Driver.Press(from);
        Watch();
        var frames = random.Next(2, 8);
        for (var i = 1; i <= frames; i++)
        {
            Driver.DragTo(Vector2.Lerp(from, to, i / (float)frames), 1);
            Watch();
        }
        Driver.Release();
        Watch();
    }

    void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Driver.Run(1);
            Watch();
        }
    }

    void Remember()
    {
        if (PlayerCtr.Instance.CurPlayer is { } player)
        {
            lastGold = player.Gold;
            lastEnergy = player.Energy;
        }
    }

    // After every frame: errors logged, the purse and the energy, grants, and which windows show.
    void Watch()
    {
        if (session.Errors.Count > errorsSeen)
        {
            for (var i = errorsSeen; i < session.Errors.Count; i++)
                if (ServerFaultsExpected && ServerFailure().IsMatch(session.Errors[i]))
                    ServerErrors++;
                else if (LevelsMayBeMissing && MissingLevel().IsMatch(session.Errors[i]))
                    MissingLevels++;
                else
                    Fault("error", session.Errors[i] + $" (over {Windows()})");
            errorsSeen = session.Errors.Count;
        }
        if (PlayerCtr.Instance.CurPlayer is { } player)
        {
            if (player.Gold < 0)
                Fault("negative gold", $"{player.Gold} gold over {Windows()}");
            if (player.Energy < 0)
                Fault("negative energy", $"{player.Energy} energy over {Windows()}");
            if (player.Gold > lastGold || player.Energy > lastEnergy)
                grantFrames++;
            lastGold = player.Gold;
            lastEnergy = player.Energy;
        }
        // A numbered level cannot hand out more beans and coins than it holds.
        var battle = BattleDataManager.Instance;
        if (
            battle.GameInProgress
            && battle.curPlayType == PlayType.Normal
            && battle.BeanNum + battle.CoinNum > battle.AllBeanNum + battle.AllCoinNum
        )
            Fault(
                "overcount",
                $"{battle.BeanNum + battle.CoinNum} of {battle.AllBeanNum + battle.AllCoinNum} beans and coins in level {battle.CurLvl}"
            );
        foreach (var w in WindowManager.Instance.GetWinsOpened())
            seen.Add(w.selfName.ToString());
    }

    // From wherever the play left off, the hub must be reachable by taps: closing, going back, leaving a level.
    void LookForHome()
    {
        Step(60);
        var trail = new List<string>();
        var tried = new Dictionary<string, Dictionary<string, int>>();
        for (var i = 0; i < HomeSteps; i++)
        {
            AwaitReplies();
            trail.Add(Windows());
            if (AtHub())
            {
                HomeChecks++;
                return;
            }
            // The likely ways back of each screen first, a few times each, then its least tried control,
            // so that a way out behind a confirmation is found rather than cancelled over and over.
            var state = Windows();
            if (!tried.TryGetValue(state, out var counts))
                tried[state] = counts = [];
            var controls = Reachable();
            if (controls.Count > 0)
            {
                var back = controls
                    .Where(c => WayBack().IsMatch(c.Name) && counts.GetValueOrDefault(c.Name) < BackTries)
                    .ToList();
                var pool = back.Count > 0 ? back : controls;
                var fewest = pool.Min(c => counts.GetValueOrDefault(c.Name));
                pool = [.. pool.Where(c => counts.GetValueOrDefault(c.Name) == fewest)];
                var pick = pool[random.Next(pool.Count)];
                counts[pick.Name] = fewest + 1;
                Tap(Traced(pick, trail));
                Noted(pick);
            }
            else
                Tap(new(random.NextSingle() * Screen.X, random.NextSingle() * Screen.Y));
            Step(40);
        }
        if (AtHub())
        {
            HomeChecks++;
            return;
        }
        var names = string.Join(", ", Reachable().Select(c => c.Name).Distinct());
        Fault("no way back", $"no way back to the hub from {Windows()}; reachable: [{names}]");
        if (Environment.GetEnvironmentVariable("MONKEY_TRAIL") is { } folder)
        {
            Console.Error.WriteLine(string.Join(" > ", trail));
            var picture = SoftwareRasterizer.Rasterize(Driver.LastOutput.Draw, session.App.Textures, 540, 960);
            File.WriteAllBytes(
                Path.Combine(folder, $"dead-end-{seed}-{Driver.Frames}.png"),
                ImageCodec.EncodePng(picture)
            );
        }
    }

    static Vector2 Traced(Control c, List<string> trail)
    {
        trail.Add(c.Name);
        return c.Centre;
    }

    // The waiting sign stays while a command is on its way; the game gives up on one after ten real
    // seconds, so a sign that outlasts that blocks the player for good.
    void AwaitReplies()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (WindowManager.Instance.GetWinsByName(WindowName.WaitingWindow) is { visible: true })
        {
            if (clock.Elapsed.TotalSeconds > WaitingLimit)
            {
                Fault("no way back", $"the waiting sign stays over {Windows()}");
                return;
            }
            Step(1);
            Thread.Sleep(1);
        }
    }

    // The hub's own tabs show beside it as windows of their own.
    static bool AtHub() =>
        WindowManager
            .Instance.GetWinsOpened()
            .Where(w => w.selfType != WindowType.Tips)
            .Select(w => w.selfName)
            .Except(HubTabs)
            .SequenceEqual([WindowName.StickWindow]);

    static string Windows() =>
        string.Join("+", WindowManager.Instance.GetWinsOpened().Select(w => w.selfName.ToString()).Order());

    void Fault(string kind, string text)
    {
        // One line for each kind and place is enough; the same fault at every frame says nothing more.
        if (faultKinds.Add(kind + "|" + text) && faults.Count < 200)
            faults.Add($"frame {Driver.Frames}: {kind}: {text}; after {string.Join(" > ", recent)}");
    }

    // The last few controls tapped, which say how a fault was reached.
    Vector2 Noted(Control c)
    {
        recent.Enqueue(c.Name);
        if (recent.Count > RecentTaps)
            recent.Dequeue();
        return c.Centre;
    }

    /// <summary>A control under the pointer's reach: its name and the centre to tap.</summary>
    readonly record struct Control(string Name, Vector2 Centre);

    // Everything that takes a press or a click and is the top-most thing at its own centre.
    List<Control> Reachable()
    {
        var ui = session.App.FindSystem<UISystem>();
        var list = new List<Control>();
        if (ui is null)
            return list;
        foreach (var c in session.App.Scene.FindAll<Component>())
        {
            if (c is not (IPointerClickHandler or IPointerDownHandler) || c.SceneObject.RectTransform is not { } rect)
                continue;
            if (c is Behaviour { Enabled: false } || c is Selectable s && !s.IsInteractable())
                continue;
            var centre = rect.WorldRect.Center;
            if (centre.X < 0 || centre.Y < 0 || centre.X > Screen.X || centre.Y > Screen.Y)
                continue;
            if (ui.Raycast(centre) is not { } hit || !Under(hit.Transform, c.Transform))
                continue;
            list.Add(new(c.SceneObject.Name, centre));
        }
        // The maker's floating widget is drawn in the level, beside the object being edited, and is hit
        // through the camera rather than the canvas.
        if (Camera.Main is { } camera)
            foreach (var collider in session.App.Scene.FindAll<Collider>())
                if (collider.Enabled && collider.SceneObject.Layer == MakerScene.WidgetLayer)
                    list.Add(new(collider.SceneObject.Name, camera.WorldToScreen(collider.Transform.Position)));
        return list;
    }

    static bool Under(Transform t, Transform root)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (at == root)
                return true;
        return false;
    }

    // A refusal as the game logs it ("code:message"), and the login's and the cloud save's own reports.
    [GeneratedRegex("^-?[0-9]+:|^登录失败|^云存档上传失败|^订阅信息上传失败")]
    private static partial Regex ServerFailure();

    // The level start's and the map reader's reports of a level file that is not in the data folder.
    [GeneratedRegex(
        "^The level (could not start: [^:]+: The level )?file GameLvlsTilemapData[0-9]+\\.bin could not be loaded: Could not find file"
    )]
    private static partial Regex MissingLevel();

    [GeneratedRegex(
        "close|back|return|home|exit|quit|cancel|pause|continue|next|ok|confirm|claim|get|skip|later|giveup|menu|no$",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex WayBack();
}
