using Skidlight.Engine;

namespace Skidlight.Game.MiniGameHost;

/// <summary>The listeners of one host event: the host is asked to send it while anyone listens.</summary>
/// <remarks>
/// The first listener asks the host to start the event and the last one to leave asks it to stop;
/// removing with no action given drops every listener.
/// </remarks>
public sealed class Subscription<TAction>(Action start, Action? stop = null)
    where TAction : Delegate
{
    readonly List<TAction> listeners = [];

    /// <summary>Listeners now.</summary>
    public int Count => listeners.Count;

    /// <summary>Adds a listener; an empty action is ignored.</summary>
    public void On(TAction? action)
    {
        if (action is null)
            return;
        listeners.Add(action);
        if (listeners.Count == 1)
            start();
    }

    /// <summary>Removes the listener, or every listener when no action is given.</summary>
    public void Off(TAction? action)
    {
        if (listeners.Count == 0)
            return;
        if (action is null)
            listeners.Clear();
        else if (listeners.LastIndexOf(action) is >= 0 and var at)
            listeners.RemoveAt(at);
        if (listeners.Count == 0)
            stop?.Invoke();
    }

    /// <summary>Runs every listener; one that throws is logged and the rest still hear.</summary>
    public void Raise(Action<TAction> run)
    {
        var app = App.Current;
        foreach (var listener in listeners.ToArray())
            app.Guard(() => run(listener));
    }
}
