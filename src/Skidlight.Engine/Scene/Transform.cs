using System.Numerics;

namespace Skidlight.Engine;

/// <summary>Where an object is: position, rotation and scale relative to its parent, and its place among its siblings.</summary>
public class Transform : Component
{
    internal readonly List<Transform> children = [];
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    bool worldDirty = true;

    /// <summary>Counts changes of this transform or any ancestor; systems compare it to see movement.</summary>
    public int ChangeCount { get; private set; }

    /// <summary>Raised whenever <see cref="ChangeCount"/> grows; lets the physics grid re-bucket a collider without scanning.</summary>
    internal event Action? Moved;

    /// <summary>The parent, or null at the root.</summary>
    public Transform? Parent => parent;

    /// <summary>The topmost ancestor.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
                t = t.parent;
            return t;
        }
    }

    /// <summary>How many children this transform has.</summary>
    public int ChildCount => children.Count;

    /// <summary>The child at the index, in sibling order.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Position relative to the parent.</summary>
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => VectorMath.ToEuler(localRotation);
        set => LocalRotation = VectorMath.Euler(value);
    }

    /// <summary>The matrix from local to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local =
                    Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(LocalPosition);
                localToWorld = parent is null ? local : local * parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>The matrix from world to local space.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => parent is null ? localRotation : localRotation * parent.Rotation;
        set => LocalRotation = parent is null ? value : value * Quaternion.Inverse(parent.Rotation);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => VectorMath.ToEuler(Rotation);
        set => Rotation = VectorMath.Euler(value);
    }

    /// <summary>The scale in the world, ignoring rotation's skew.</summary>
    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>A local direction in world space, without scale.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Position in the list of the parent's children.</summary>
    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? SceneObject.App.Scene.RootIndexOf(SceneObject);
        set
        {
            if (parent is null)
            {
                SceneObject.App.Scene.MoveRoot(SceneObject, value);
                return;
            }
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.OnChildrenChanged();
        }
    }

    /// <summary>Moves this transform first among its siblings, so that it draws behind them.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves this transform last among its siblings, so that it draws on top.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Gives the transform a new parent; by default its world position stays where it was.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        for (var t = newParent; t is not null; t = t.parent)
            if (t == this)
                throw new InvalidOperationException("A transform cannot become its own descendant.");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;
        var scene = SceneObject.App.Scene;
        if (parent is null)
            scene.RemoveRoot(SceneObject);
        else
        {
            parent.children.Remove(this);
            parent.OnChildrenChanged();
        }
        parent = newParent;
        if (newParent is null)
            scene.AddRoot(SceneObject);
        else
        {
            newParent.children.Add(this);
            newParent.OnChildrenChanged();
        }
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        OnParentChanged();
        scene.ActivationChanged(SceneObject, wasActive);
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>The descendant at the slash-separated path of child names, or null.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.SceneObject.Name == part)
                {
                    next = c;
                    break;
                }
            if (next is null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>Whether this transform lies under the other, or is it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>Runs when a child joins, leaves or moves.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Runs after the parent changed.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Marks the world matrices of this subtree as stale.</summary>
    protected void MarkDirty()
    {
        ChangeCount++;
        worldDirty = true;
        Moved?.Invoke();
        foreach (var c in children)
            c.MarkDirty();
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        MarkDirty();
    }

    internal void AttachChildDirect(Transform child)
    {
        child.parent = this;
        children.Add(child);
    }

    internal void DetachFromParentDirect()
    {
        if (parent is null)
            return;
        parent.children.Remove(this);
        parent.OnChildrenChanged();
        parent = null;
    }
}
