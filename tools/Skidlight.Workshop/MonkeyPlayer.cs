using System.Numerics;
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
}
