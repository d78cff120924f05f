using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The host of timed tasks that must outlive the window or object that started them.</summary>
public sealed class CoroutineManager : Behaviour
{
    sealed class Slot
    {
        public CoroutineManager? Host;
    }

    /// <summary>The host, once <see cref="Initialize"/> has made it.</summary>
    public static CoroutineManager instance => App.Current.Store.Get<Slot>().Host!;

    /// <summary>The same host as <see cref="instance"/>.</summary>
    public static CoroutineManager Instance => instance;

    /// <summary>Makes the host; the launcher calls this once.</summary>
    public static void Initialize()
    {
        var slot = App.Current.Store.Get<Slot>();
        if (slot.Host.IsAlive())
        {
            App.Current.Log.Warning("Duplicate initialize CoroutineManager");
            return;
        }
        var holder = new SceneObject("CoroutineManager") { KeepAcrossLoads = true };
        holder.AddComponent<CoroutineManager>();
    }

    /// <inheritdoc/>
    protected override void OnCreate() => App.Store.Get<Slot>().Host = this;

    /// <summary>Starts a task on the host.</summary>
    public TaskHandle Run(IEnumerator routine) => StartTask(routine);

    /// <summary>Stops a task by its handle; an empty handle is ignored.</summary>
    public void Terminate(TaskHandle? handle) => handle?.Stop();

    /// <summary>Stops the task started with this routine.</summary>
    public void Terminate(IEnumerator? routine)
    {
        if (routine is not null)
            App.Scene.Tasks.StopRoutine(routine);
    }

    /// <summary>Stops the host's tasks made by the named method.</summary>
    public void Terminate(string methodName) => StopTasksNamed(methodName);
}
