namespace Skidlight.Engine;

/// <summary>A thing in the scene: a name, a tag, a layer, a transform and components.</summary>
/// <remarks>
/// An object made while a template is being built is a prototype: it never runs hooks and only
/// serves to be copied. Every other object lives in its app's scene from the moment it is made.
/// </remarks>
public sealed class SceneObject
{
    internal readonly List<Component> components = [];
    internal bool activeSelf = true;
    internal bool pendingDestroy;
    int layer;

    /// <summary>Makes an object at the root of the current app's scene.</summary>
    public SceneObject(string name = "Object", bool rect = false)
        : this(App.Current, name, rect) { }

    /// <summary>Makes an object at the root of the app's scene.</summary>
    public SceneObject(App app, string name, bool rect = false)
    {
        App = app;
        Name = name;
        IsPrototype = app.Resources.BuildingPrototype;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.AttachTo(this);
        components.Add(Transform);
        app.Scene.AddRoot(this);
    }

    /// <summary>The app that this object belongs to.</summary>
    public App App { get; }

    /// <summary>The object's name, as paths and messages find it.</summary>
    public string Name { get; set; }

    /// <summary>A label that collision code reads; empty by default.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The physics and drawing layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            layer = value;
            // The physics grid keeps each layer apart, so a collider must move with its object.
            foreach (var c in components)
                if (c is Collider collider)
                    collider.OnLayerChanged();
        }
    }

    /// <summary>Where the object is.</summary>
    public Transform Transform { get; private set; }

    /// <summary>The transform as a UI rectangle, when the object is a UI element.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>True for template prototypes, which never run.</summary>
    public bool IsPrototype { get; }

    /// <summary>True once the object has been destroyed; ask through <see cref="Live.IsAlive(SceneObject?)"/>.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the object survives <see cref="Scene.Clear"/>.</summary>
    public bool KeepAcrossLoads { get; set; }

    /// <summary>Whether the object itself is switched on.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Whether the object and all its ancestors are switched on, in a live scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsPrototype || IsDestroyed)
                return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject.activeSelf)
                    return false;
            return true;
        }
    }

    /// <summary>The components in the order they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Switches the object on or off; hooks of the subtree run as its activity changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        App.Scene.ActivationChanged(this, was);
    }

    /// <summary>Adds a component of type T, running its creation hook at once when the object is active.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a made component.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.IsAttached)
            throw new InvalidOperationException("The component already belongs to an object.");
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one transform.");
        component.AttachTo(this);
        components.Add(component);
        if (component is Behaviour b)
            App.Scene.ComponentAdded(b);
        return component;
    }

    /// <summary>The first component of type T.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    /// <summary>Every component of type T on this object.</summary>
    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        return list;
    }

    /// <summary>The component of type T, added when missing.</summary>
    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of type T here or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsPrototype)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type T here and below, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    static void Collect<T>(SceneObject o, List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !o.activeSelf)
            return;
        foreach (var c in o.components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        foreach (var child in o.Transform.children)
            Collect(child.SceneObject, into, includeInactive);
    }

    /// <summary>Calls the named method on every behaviour of this object that has one, with the text when it takes one.</summary>
    public void SendMessage(string method, string? argument = null) => MessageRouter.Invoke(this, method, argument);

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj) => obj?.App.Scene.QueueDestroy(obj, 0);

    /// <summary>Destroys the object after the given game seconds.</summary>
    public static void Destroy(SceneObject? obj, float delaySeconds) => obj?.App.Scene.QueueDestroy(obj, delaySeconds);

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null)
            return;
        if (component is Transform)
            Destroy(component.SceneObject);
        else
            component.App.Scene.QueueDestroy(component);
    }

    /// <summary>A copy of the object and its subtree, with references inside it remapped, under the parent.</summary>
    public static SceneObject Instantiate(
        SceneObject original,
        Transform? parent = null,
        bool worldPositionStays = false
    ) => Copier.Copy(original, parent, worldPositionStays);

    /// <summary>A copy placed at a world position and rotation.</summary>
    public static SceneObject Instantiate(
        SceneObject original,
        System.Numerics.Vector3 position,
        System.Numerics.Quaternion rotation,
        Transform? parent = null
    )
    {
        var copy = Copier.Copy(original, parent, false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return copy;
    }

    internal void RemoveComponentDirect(Component c) => components.Remove(c);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
