using System.Collections;
using System.Reflection;

namespace Skidlight.Engine;

/// <summary>A component with game code: hooks that the frame calls, and timed tasks that it owns.</summary>
/// <remarks>
/// The creation hook runs at once when the component joins an active object, and is put off until
/// its object first becomes active otherwise. The first-frame hook runs once, at the start of the
/// frame after creation, before the object's first physics step. An exception in any hook is
/// logged and the frame goes on.
/// </remarks>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool enabledCalled;
    internal HookMask hooks;

    /// <summary>Whether the frame calls this behaviour's hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (IsAttached && created && SceneObject.ActiveInHierarchy)
                App.Scene.SetEnabledState(this, value);
        }
    }

    /// <summary>Enabled, and on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled => enabled && created && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Runs once, when the component first lives on an active object.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Runs every time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Runs once, at the start of the first frame in which the component is active and enabled.</summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Runs every physics step with its length in game seconds.</summary>
    protected internal virtual void OnPhysicsStep(float step) { }

    /// <summary>Runs every frame with the frame's game-time step.</summary>
    protected internal virtual void OnFrame(float deltaTime) { }

    /// <summary>Runs every time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Runs once, when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Starts a timed task owned by this behaviour, running it up to its first wait.</summary>
    public TaskHandle StartTask(IEnumerator routine) => App.Scene.Tasks.Start(routine, this);

    /// <summary>Stops one of this behaviour's tasks; a null handle is ignored.</summary>
    public void StopTask(TaskHandle? handle) => handle?.Stop();

    /// <summary>Stops every task that this behaviour owns.</summary>
    public void StopAllTasks() => App.Scene.Tasks.StopOwnedBy(this);

    /// <summary>Stops the tasks that this behaviour started with the routine of that method name.</summary>
    public void StopTasksNamed(string methodName) => App.Scene.Tasks.StopNamed(this, methodName);

    static readonly Dictionary<Type, HookMask> hookMasks = [];

    internal static HookMask HooksOf(Type type)
    {
        lock (hookMasks)
        {
            if (hookMasks.TryGetValue(type, out var mask))
                return mask;
            mask = HookMask.None;
            if (Overrides(type, nameof(OnPhysicsStep)))
                mask |= HookMask.PhysicsStep;
            if (Overrides(type, nameof(OnFrame)))
                mask |= HookMask.Frame;
            hookMasks[type] = mask;
            return mask;
        }
    }

    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType
        != typeof(Behaviour);
}

[Flags]
internal enum HookMask
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
}
