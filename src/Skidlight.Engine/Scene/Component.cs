namespace Skidlight.Engine;

/// <summary>A part of a scene object: its transform, a renderer, a collider or game code.</summary>
public abstract class Component
{
    SceneObject? owner;

    /// <summary>The object that carries this component.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("The component is not attached.");

    /// <summary>The carrying object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The carrying object's name.</summary>
    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The carrying object's tag.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>The app that the object lives in.</summary>
    public App App => SceneObject.App;

    /// <summary>True once the component or its object is gone; ask through <see cref="Live.IsAlive(Component?)"/>.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsAttached => owner is not null;

    internal void AttachTo(SceneObject obj) => owner = obj;

    /// <summary>The first component of type T on the same object.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first component of type T on this object or below.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of type T on this object and below.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called on a fresh copy after all fields were copied and references within the copied tree remapped.</summary>
    protected internal virtual void OnCopied(CopyMap map) { }

    /// <summary>Called when the component is removed or its object destroyed; engine components release what they registered.</summary>
    internal virtual void Detach() { }
}

/// <summary>The one test of life that game code uses for objects and components.</summary>
public static class Live
{
    /// <summary>True when the component exists and has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? c) =>
        c is not null && !c.IsDestroyed;

    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this SceneObject? o) =>
        o is not null && !o.IsDestroyed;
}
