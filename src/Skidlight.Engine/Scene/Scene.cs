/*
 * Keeps an app's root objects and drives behaviours through their hooks. ComponentAdded or
 * Activate leads to Create, which runs OnCreate, queues the behaviour for its first frame and
 * enables it if it is on. RunFirstFrameHooks later moves it into the lists that RunPhysicsStep and
 * RunFrameHooks walk. Destruction is normally queued: the subtree is marked pending, which keeps
 * it out of those hooks, until RunDestruction empties the queues and prunes the lists.
 */
namespace Skidlight.Engine;

/// <summary>The live objects of an app and the order in which their hooks run.</summary>
public sealed class Scene
{
    readonly App app;
    readonly List<SceneObject> roots = [];
    readonly List<Behaviour> awaitingFirstFrame = [];
    readonly List<Behaviour> physicsHooks = [];
    readonly List<Behaviour> frameHooks = [];
    readonly List<SceneObject> destroyQueue = [];
    readonly List<Component> componentDestroyQueue = [];
    readonly List<(SceneObject Obj, double At)> delayedDestroy = [];
    readonly List<Behaviour> startBuffer = [];
    /// <summary>
    /// Set by destruction but acted on only in RunDestruction, so that destroying an object from a
    /// step or frame hook does not shift the list being walked.
    /// </summary>
    bool hookListsDirty;

    internal Scene(App app)
    {
        this.app = app;
        Tasks = new TaskScheduler(app);
    }

    /// <summary>The timed tasks of the scene's behaviours.</summary>
    public TaskScheduler Tasks { get; }

    /// <summary>The live root objects in order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>The first active object of that name, searched depth first from the roots.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var r in roots)
        {
            var found = FindIn(r, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// An inactive or pending object hides its whole subtree. A parent is tested before its
    /// children, so the upper of two nested matches wins.
    /// </summary>
    static SceneObject? FindIn(SceneObject o, string name)
    {
        if (!o.ActiveSelf || o.pendingDestroy)
            return null;
        if (o.Name == name)
            return o;
        foreach (var c in o.Transform.children)
        {
            var found = FindIn(c.SceneObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first active component of type T in the scene.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (var r in roots)
        {
            if (r.IsPrototype || !r.ActiveSelf)
                continue;
            var found = r.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every active component of type T in the scene.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var r in roots)
            if (!r.IsPrototype)
                list.AddRange(r.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    /// <summary>Destroys every root object that is not kept across loads.</summary>
    public void Clear()
    {
        // This only queues: the roots stay listed, marked pending, until RunDestruction.
        foreach (var r in roots.ToArray())
            if (!r.KeepAcrossLoads && !r.IsPrototype)
                QueueDestroy(r, 0);
    }

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    /// <summary>
    /// The index applies after removal: with roots A, B, C, moving A to 2 gives B, C, A, and an
    /// index of 9 is clamped to the same place. An object that is not a root is ignored.
    /// </summary>
    internal void MoveRoot(SceneObject o, int index)
    {
        if (roots.Remove(o))
            roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    internal void AddRoot(SceneObject o)
    {
        if (!o.IsPrototype)
            roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    /// <summary>
    /// On an inactive object only the hook mask is set; Activate creates the behaviour later.
    /// </summary>
    internal void ComponentAdded(Behaviour b)
    {
        b.hooks = Behaviour.HooksOf(b.GetType());
        if (b.SceneObject.ActiveInHierarchy)
            Create(b);
    }

    void Create(Behaviour b)
    {
        if (b.created || b.IsDestroyed)
            return;
        // Set before the hook, so that an activation from within OnCreate cannot create it again.
        b.created = true;
        app.Guard(b.OnCreate);
        if (b.IsDestroyed || b.SceneObject.pendingDestroy)
            return;
        // Queued even when disabled; RunFirstFrameHooks holds it back until it is on.
        awaitingFirstFrame.Add(b);
        if (b.Enabled && b.SceneObject.ActiveInHierarchy)
            Enable(b);
    }

    /// <summary>
    /// The flag pairs the hooks: OnEnabled runs again only after Disable has cleared it.
    /// </summary>
    void Enable(Behaviour b)
    {
        if (b.enabledCalled)
            return;
        b.enabledCalled = true;
        app.Guard(b.OnEnabled);
    }

    void Disable(Behaviour b)
    {
        if (!b.enabledCalled)
            return;
        b.enabledCalled = false;
        // Tasks stop before the hook, so one that OnDisabled starts is not stopped here;
        // destruction therefore stops tasks once more.
        Tasks.StopOwnedBy(b);
        app.Guard(b.OnDisabled);
    }

    internal void SetEnabledState(Behaviour b, bool enabled)
    {
        if (enabled)
            Enable(b);
        else
            Disable(b);
    }

    /// <summary>
    /// The caller passes the hierarchy state from before the change. Switching on a child under an
    /// inactive parent leaves it false both times, so nothing runs.
    /// </summary>
    internal void ActivationChanged(SceneObject o, bool wasActive)
    {
        var isActive = o.ActiveInHierarchy;
        if (isActive == wasActive)
            return;
        if (isActive)
            Activate(o);
        else
            Deactivate(o);
    }

    void Activate(SceneObject o)
    {
        // A child that is itself switched off stays off, with all below it, when an ancestor comes
        // on.
        if (!o.ActiveSelf)
            return;
        // A copy of the list: creation hooks may add components or children.
        foreach (var c in o.components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed)
            {
                if (!b.created)
                    Create(b);
                else if (b.Enabled)
                    Enable(b);
            }
        foreach (var child in o.Transform.children.ToArray())
            Activate(child.SceneObject);
    }

    /// <summary>
    /// The object's own flag is not tested, as it may be what was just cleared. Children that are
    /// switched off themselves were not active before either, so they are skipped.
    /// </summary>
    void Deactivate(SceneObject o)
    {
        foreach (var c in o.components.ToArray())
            if (c is Behaviour b)
                Disable(b);
        foreach (var child in o.Transform.children.ToArray())
            if (child.SceneObject.ActiveSelf)
                Deactivate(child.SceneObject);
    }

    internal void RunFirstFrameHooks()
    {
        if (awaitingFirstFrame.Count == 0)
            return;
        startBuffer.Clear();
        // The snapshot leaves behaviours created by these hooks to the next call, and lets waiting
        // ones be added back while the loop runs.
        startBuffer.AddRange(awaitingFirstFrame);
        awaitingFirstFrame.Clear();
        foreach (var b in startBuffer)
        {
            if (b.IsDestroyed)
                continue;
            if (!b.IsActiveAndEnabled || b.SceneObject.pendingDestroy)
            {
                // The first-frame hook waits for the frame in which the behaviour is on.
                awaitingFirstFrame.Add(b);
                continue;
            }
            b.started = true;
            app.Guard(b.OnFirstFrame);
            // Behaviours enter the two lists only here, and each gets here once, so none is called
            // twice per step or frame.
            if ((b.hooks & HookMask.PhysicsStep) != 0)
                physicsHooks.Add(b);
            if ((b.hooks & HookMask.Frame) != 0)
                frameHooks.Add(b);
        }
        startBuffer.Clear();
    }

    internal void RunPhysicsStep(float step)
    {
        // Fixed up front, so entries added during the loop wait for the next step. RunDestruction
        // must not run inside the loop, since a shortened list could put the index out of range;
        // RunFrameHooks has the same rule.
        var count = physicsHooks.Count;
        for (var i = 0; i < count; i++)
        {
            var b = physicsHooks[i];
            if (!b.IsActiveAndEnabled || b.SceneObject.pendingDestroy)
                continue;
            try
            {
                b.OnPhysicsStep(step);
            }
            catch (Exception e)
            {
                app.Log.Exception(e);
            }
        }
    }

    internal void RunFrameHooks(float deltaTime)
    {
        var count = frameHooks.Count;
        for (var i = 0; i < count; i++)
        {
            var b = frameHooks[i];
            if (!b.IsActiveAndEnabled || b.SceneObject.pendingDestroy)
                continue;
            try
            {
                b.OnFrame(deltaTime);
            }
            catch (Exception e)
            {
                app.Log.Exception(e);
            }
        }
    }

    /// <summary>
    /// A prototype is only flagged, with no hooks run. A positive delay stores a due time and
    /// leaves the object unmarked until then; zero or less queues it at once.
    /// </summary>
    internal void QueueDestroy(SceneObject o, float delay)
    {
        if (o.IsDestroyed)
            return;
        if (o.IsPrototype)
        {
            o.IsDestroyed = true;
            return;
        }
        if (delay > 0)
        {
            delayedDestroy.Add((o, app.Time.GameTime + delay));
            return;
        }
        if (o.pendingDestroy)
            return;
        MarkPending(o);
        destroyQueue.Add(o);
    }

    /// <summary>
    /// The hook loops test only the behaviour's own object, so the whole subtree needs the mark.
    /// </summary>
    static void MarkPending(SceneObject o)
    {
        o.pendingDestroy = true;
        foreach (var c in o.Transform.children)
            MarkPending(c.SceneObject);
    }

    internal void QueueDestroy(Component c)
    {
        if (!c.IsDestroyed && !componentDestroyQueue.Contains(c))
            componentDestroyQueue.Add(c);
    }

    internal void RunDestruction()
    {
        // Looks one DeltaTime ahead, with a small tolerance for rounding: an object due at 12 goes
        // when GameTime is 11.98 and DeltaTime 0.02.
        var now = app.Time.GameTime + app.Time.DeltaTime;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = delayedDestroy.Count - 1; i >= 0; i--)
            if (delayedDestroy[i].At <= now + 1e-9)
            {
                var o = delayedDestroy[i].Obj;
                delayedDestroy.RemoveAt(i);
                QueueDestroy(o, 0);
            }
        // Destruction hooks may destroy more; keep going until nothing is queued.
        while (componentDestroyQueue.Count > 0 || destroyQueue.Count > 0)
        {
            // Copied and cleared first, so that hooks can queue more without disturbing the loop.
            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in components)
                DestroyComponentNow(c);
            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in objects)
                DestroyNow(o);
        }
        if (hookListsDirty)
        {
            physicsHooks.RemoveAll(b => b.IsDestroyed);
            frameHooks.RemoveAll(b => b.IsDestroyed);
            awaitingFirstFrame.RemoveAll(b => b.IsDestroyed);
            hookListsDirty = false;
        }
    }

    /// <summary>Destroys an object and its subtree at once; the engine's own use, and tests.</summary>
    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
            return;
        if (o.Transform.Parent is null)
            roots.Remove(o);
        else
            o.Transform.DetachFromParentDirect();
        // The whole subtree is disabled before the first OnDestroyed runs.
        DisableTree(o);
        DestroyTree(o);
        hookListsDirty = true;
    }

    void DisableTree(SceneObject o)
    {
        foreach (var c in o.components)
            if (c is Behaviour b)
                Disable(b);
        foreach (var child in o.Transform.children)
            DisableTree(child.SceneObject);
    }

    /// <summary>
    /// Children go first. OnDestroyed runs only for behaviours that were created, and while their
    /// IsDestroyed is still false; Detach comes after the flag is set.
    /// </summary>
    void DestroyTree(SceneObject o)
    {
        foreach (var child in o.Transform.children)
            DestroyTree(child.SceneObject);
        foreach (var c in o.components)
        {
            if (c is Behaviour b && b.created)
                app.Guard(b.OnDestroyed);
            c.IsDestroyed = true;
            if (c is Behaviour owned)
                Tasks.StopOwnedBy(owned);
            app.Guard(c.Detach);
        }
        o.IsDestroyed = true;
        o.pendingDestroy = false;
    }

    /// <summary>
    /// Returns early when the component already went with its object. Removal from the object comes
    /// last, after the hooks that may still need it there.
    /// </summary>
    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c is Behaviour b)
        {
            Disable(b);
            if (b.created)
                app.Guard(b.OnDestroyed);
            Tasks.StopOwnedBy(b);
        }
        c.IsDestroyed = true;
        app.Guard(c.Detach);
        c.SceneObject.RemoveComponentDirect(c);
        hookListsDirty = true;
    }
}
