using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play;

/// <summary>What the small test levels share: a fresh app with stand-in clips, the hero, and the driver that plays it.</summary>
/// <remarks>
/// The levels differ only in how they are built: by hand from templates, as a numbered level's record, or as a
/// community level. Cell (x, y), the bottom row being y 0, has its world centre at (2x + 2, 2y + 2).
/// </remarks>
abstract class LevelHarness : IDisposable
{
    /// <param name="clips">Sound effects that the level may start, as silent stand-ins, so that each start is heard.</param>
    /// <param name="options">The app's options; the shipped data's host when null.</param>
    protected LevelHarness(string[] clips, AppOptions? options = null)
    {
        Test = new GameTestApp(options ?? new AppOptions { Host = RealData.Host() });
        Driver = new Driver(App, hearSounds: true);
        foreach (var name in clips)
            App.Resources.Put("Sounds/" + name, new AudioClip(name, 44100, 1, new float[441]));
    }

    public GameTestApp Test { get; }

    public App App => Test.App;

    /// <summary>Plays the frames and the pointer.</summary>
    public Driver Driver { get; }

    public abstract HeroCtr Hero { get; }

    public Vector3 HeroAt => Hero.Transform.Position;

    /// <summary>Sound effects started so far, by clip name.</summary>
    public List<string> Sounds => [.. Driver.Sounds.Select(s => s.Clip)];

    /// <summary>The world centre of a cell.</summary>
    public static Vector3 Cell(int x, int y) => new(2 * x + 2, 2 * y + 2, 0);

    /// <summary>Flicks the mouse on the in-level window's play area, one way: one swipe, one move.</summary>
    public void Swipe(float x, float y) => Driver.Swipe(new Vector2(x, y), Driver.FlickFrames);

    public void Step(int frames = 1) => Driver.Run(frames);

    public void Seconds(float s) => Driver.RunSeconds(s);

    /// <summary>Whether the hero stands on its scout point with no move queued.</summary>
    public bool Rests =>
        Hero.canScoutMove
        && Hero.movementPool.Count == 0
        && Hero.movementPoolNotHandy.Count == 0
        && Vector3.DistanceSquared(HeroAt, Hero.scoutPoint.Position) < 1e-6f;

    /// <summary>Runs frames until the hero has rested for that many frames in a row, or the limit passes.</summary>
    /// <param name="maxFrames">Long enough for the level's longest slide.</param>
    /// <param name="restFrames">A device may rest the hero a frame or two before it sends him on.</param>
    /// <param name="untilStopped">Also ends when the hero stops for good, dead or at the gate.</param>
    protected void Settle(int maxFrames, int restFrames, bool untilStopped)
    {
        var resting = 0;
        for (var i = 0; i < maxFrames && resting < restFrames && !(untilStopped && Hero.forcePlayerStop); i++)
        {
            Step();
            resting = Rests ? resting + 1 : 0;
        }
    }

    public void Dispose() => Test.Dispose();
}
