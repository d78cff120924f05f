using System.Text;

namespace Skidlight.Engine;

/// <summary>Work that finishes on a later frame: a timed task can yield it, and callbacks hear when it ends.</summary>
/// <remarks>Requests finish on the main thread, so callbacks and waiting tasks never see one half done.</remarks>
public abstract class Request<T> : IAwaitable
    where T : Request<T>
{
    List<Action<T>>? callbacks;

    private protected Request(App app) => App = app;

    /// <summary>The app that the request belongs to.</summary>
    public App App { get; }

    /// <inheritdoc/>
    public bool IsDone { get; private set; }

    /// <summary>Adds a callback that runs once when the request ends, or at once if it has ended.</summary>
    internal T OnDone(Action<T> done)
    {
        if (IsDone)
            App.Guard(() => done((T)this));
        else
            (callbacks ??= []).Add(done);
        return (T)this;
    }

    /// <summary>Marks the request ended and runs its callbacks; main thread only.</summary>
    private protected void Finish()
    {
        IsDone = true;
        var waiting = callbacks;
        callbacks = null;
        if (waiting is null)
            return;
        foreach (var done in waiting)
            App.Guard(() => done((T)this));
    }
}

/// <summary>Text of files and replies: UTF-8, with a leading byte-order mark dropped.</summary>
internal static class Utf8Text
{
    static readonly UTF8Encoding encoding = new(encoderShouldEmitUTF8Identifier: false);

    public static string Decode(byte[] bytes)
    {
        var start = bytes is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0;
        return encoding.GetString(bytes, start, bytes.Length - start);
    }
}
