using System.Collections;

namespace Skidlight.Engine;

/// <summary>A running timed task: a routine that yields waits, owned by a behaviour.</summary>
public sealed class TaskHandle : IAwaitable
{
    internal IEnumerator? routine;
    internal object? wait;
    internal double waited;
    internal long waitFrame;
    internal TaskHandle? child;

    internal TaskHandle(IEnumerator routine, Behaviour? owner)
    {
        this.routine = routine;
        Routine = routine;
        Owner = owner;
        MethodName = MethodNameOf(routine);
    }

    /// <summary>The routine the task was started with.</summary>
    public IEnumerator Routine { get; }

    /// <summary>The behaviour whose destruction or deactivation ends the task.</summary>
    public Behaviour? Owner { get; }

    /// <summary>The name of the method that made the routine.</summary>
    public string MethodName { get; }

    /// <summary>True once the routine has ended or been stopped.</summary>
    public bool IsDone => routine is null;

    /// <summary>Stops the task; what it waits for, such as a request, goes on.</summary>
    public void Stop()
    {
        routine = null;
        wait = null;
        child?.Stop();
        child = null;
    }

    static string MethodNameOf(IEnumerator routine)
    {
        // Iterator classes are named "<Method>d__N" by the compiler.
        var name = routine.GetType().Name;
        var open = name.IndexOf('<');
        var close = name.IndexOf('>');
        return open >= 0 && close > open ? name[(open + 1)..close] : name;
    }
}

/// <summary>Runs timed tasks once a frame, after the frame hooks, and at the end of the frame.</summary>
public sealed class TaskScheduler
{
    readonly App app;
    readonly List<TaskHandle> tasks = [];
    bool inEndOfFrame;

    internal TaskScheduler(App app) => this.app = app;

    /// <summary>How many tasks are running.</summary>
    public int Count => tasks.Count(t => !t.IsDone);

    /// <summary>Starts a task and runs it up to its first wait.</summary>
    public TaskHandle Start(IEnumerator routine, Behaviour? owner)
    {
        var handle = new TaskHandle(routine, owner);
        if (owner is not null && (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy))
        {
            app.Log.Error($"A task cannot start on the inactive object \"{owner.Name}\".");
            handle.Stop();
            return handle;
        }
        tasks.Add(handle);
        Advance(handle);
        return handle;
    }

    /// <summary>Stops every task owned by the behaviour.</summary>
    public void StopOwnedBy(Behaviour owner)
    {
        foreach (var t in tasks)
            if (t.Owner == owner)
                t.Stop();
    }

    /// <summary>Stops the behaviour's tasks made by the named method.</summary>
    public void StopNamed(Behaviour owner, string methodName)
    {
        foreach (var t in tasks)
            if (t.Owner == owner && t.MethodName == methodName)
                t.Stop();
    }

    /// <summary>Stops the task that runs this routine.</summary>
    public void StopRoutine(IEnumerator routine)
    {
        foreach (var t in tasks)
            if (t.Routine == routine)
                t.Stop();
    }

    internal void RunFrame()
    {
        var count = tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tasks[i];
            if (t.IsDone || t.wait is EndOfFrameWait)
                continue;
            if (Ready(t))
                Advance(t);
        }
        tasks.RemoveAll(t => t.IsDone);
    }

    internal void RunEndOfFrame()
    {
        inEndOfFrame = true;
        var count = tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tasks[i];
            if (!t.IsDone && t.wait is EndOfFrameWait && t.waitFrame == app.Time.FrameCount)
                Advance(t);
        }
        inEndOfFrame = false;
    }

    bool Ready(TaskHandle t)
    {
        var frame = app.Time.FrameCount;
        switch (t.wait)
        {
            case null:
                return frame > t.waitFrame;
            case EndOfFrameWait:
                return false;
            case SecondsWait s:
                if (frame > t.waitFrame)
                    t.waited += s.Real ? app.Time.UnscaledDeltaTime : app.Time.DeltaTime;
                return t.waited >= s.Duration - 1e-6;
            case FramesWait f:
                return frame - t.waitFrame >= f.Count;
            case UntilWait u:
                return frame > t.waitFrame && u.Condition();
            case IAwaitable a:
                return a.IsDone;
            default:
                return true;
        }
    }

    void Advance(TaskHandle t)
    {
        if (t.Owner is { } owner && (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy))
        {
            t.Stop();
            return;
        }
        var routine = t.routine;
        if (routine is null)
            return;
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception e)
        {
            app.Log.Exception(e);
            more = false;
        }
        if (!more || t.IsDone)
        {
            t.Stop();
            return;
        }
        t.waited = 0;
        t.waitFrame = app.Time.FrameCount;
        var yielded = routine.Current;
        if (yielded is EndOfFrameWait && inEndOfFrame)
            t.waitFrame++;
        if (yielded is IEnumerator nested)
        {
            // A routine yielded by a routine runs as a task of its own and is waited for.
            t.child = Start(nested, t.Owner);
            yielded = t.child;
        }
        t.wait = yielded;
    }
}
