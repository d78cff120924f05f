namespace Skidlight.Engine;

/// <summary>Game time, which the time scale slows or stops, and real time, which it does not.</summary>
public sealed class AppTime
{
    float timeScale = 1f;

    internal AppTime(int physicsStepsPerFrame)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(physicsStepsPerFrame, 1);
        PhysicsStepsPerFrame = physicsStepsPerFrame;
    }

    /// <summary>Frames completed since the app started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps in every frame.</summary>
    public int PhysicsStepsPerFrame { get; }

    /// <summary>Game seconds of one physics step at the current time scale.</summary>
    public float PhysicsStepSeconds => App.FrameSeconds / PhysicsStepsPerFrame * timeScale;

    /// <summary>Game seconds that this frame advances.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds that this frame advances: always one sixtieth.</summary>
    public float UnscaledDeltaTime => App.FrameSeconds;

    /// <summary>Game seconds since the app started.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since the app started.</summary>
    public double RealTime => FrameCount / (double)App.FramesPerSecond;

    /// <summary>How fast game time runs: 1 normal, 0 paused.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), "The time scale must be finite and not negative.");
            timeScale = value;
        }
    }

    internal void BeginFrame() => DeltaTime = App.FrameSeconds * timeScale;

    internal void EndFrame()
    {
        GameTime += DeltaTime;
        FrameCount++;
    }
}
