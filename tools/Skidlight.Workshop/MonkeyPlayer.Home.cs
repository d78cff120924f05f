using System.Numerics;
using System.Text.RegularExpressions;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

// The look for the way back to the hub, from wherever the play left off.
public sealed partial class MonkeyPlayer
{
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

    [GeneratedRegex(
        "close|back|return|home|exit|quit|cancel|pause|continue|next|ok|confirm|claim|get|skip|later|giveup|menu|no$",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex WayBack();
}
