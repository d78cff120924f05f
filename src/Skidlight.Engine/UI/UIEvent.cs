namespace Skidlight.Engine;

/// <summary>A list of listeners that a control calls, each guarded so that one fault does not stop the rest.</summary>
/// <remarks>
/// The listeners are kept in an array that is replaced on every change, so a listener may add or
/// remove listeners while it runs and invoking allocates nothing.
/// </remarks>
public sealed class UIEvent
{
    Action[] listeners = [];

    /// <summary>How many listeners there are.</summary>
    public int ListenerCount => listeners.Length;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    /// <summary>Removes one registration of the listener.</summary>
    public void RemoveListener(Action listener)
    {
        var i = Array.IndexOf(listeners, listener);
        if (i >= 0)
            listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Calls the listeners in the order they were added.</summary>
    public void Invoke()
    {
        var now = listeners;
        foreach (var l in now)
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                App.CurrentOrNull?.Log.Exception(e);
            }
        }
    }
}

/// <summary>A list of listeners that take a value.</summary>
public sealed class UIEvent<T>
{
    Action<T>[] listeners = [];

    /// <summary>How many listeners there are.</summary>
    public int ListenerCount => listeners.Length;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    /// <summary>Removes one registration of the listener.</summary>
    public void RemoveListener(Action<T> listener)
    {
        var i = Array.IndexOf(listeners, listener);
        if (i >= 0)
            listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Calls the listeners with the value, in the order they were added.</summary>
    public void Invoke(T value)
    {
        var now = listeners;
        foreach (var l in now)
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                App.CurrentOrNull?.Log.Exception(e);
            }
        }
    }
}
