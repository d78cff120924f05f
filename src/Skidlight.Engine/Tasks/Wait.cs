namespace Skidlight.Engine;

/// <summary>What a timed task yields to say how long it waits. Yielding null waits for the next frame.</summary>
/// <remarks>Waits are immutable and cached by value, so that a looping task allocates nothing per turn.</remarks>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Until this frame's end-of-frame stage, after drawing.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    static readonly Dictionary<float, Wait> gameSeconds = [];
    static readonly Dictionary<float, Wait> realSeconds = [];
    static readonly Dictionary<int, Wait> frames = [];

    /// <summary>For the given seconds of game time, which the time scale slows.</summary>
    public static Wait Seconds(float seconds) => Cached(gameSeconds, seconds, s => new SecondsWait(s, false));

    /// <summary>For the given seconds of real time, which the time scale does not touch.</summary>
    public static Wait RealSeconds(float seconds) => Cached(realSeconds, seconds, s => new SecondsWait(s, true));

    /// <summary>For the given number of frames.</summary>
    public static Wait Frames(int count) => Cached(frames, count, n => new FramesWait(n));

    /// <summary>Until the condition holds, tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>While the condition holds, tested once a frame.</summary>
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    static Wait Cached<TKey>(Dictionary<TKey, Wait> cache, TKey key, Func<TKey, Wait> make)
        where TKey : notnull
    {
        lock (cache)
        {
            if (!cache.TryGetValue(key, out var w))
            {
                w = make(key);
                if (cache.Count < 512)
                    cache[key] = w;
            }
            return w;
        }
    }
}

internal sealed class EndOfFrameWait : Wait { }

internal sealed class SecondsWait(float seconds, bool real) : Wait
{
    public readonly float Duration = seconds;
    public readonly bool Real = real;
}

internal sealed class FramesWait(int count) : Wait
{
    public readonly int Count = count;
}

internal sealed class UntilWait(Func<bool> condition) : Wait
{
    public readonly Func<bool> Condition = condition;
}

/// <summary>Something a timed task can wait for, such as a web request.</summary>
public interface IAwaitable
{
    /// <summary>True once it has finished, whichever way.</summary>
    bool IsDone { get; }
}
