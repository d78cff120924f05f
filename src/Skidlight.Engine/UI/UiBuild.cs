using System.Numerics;

namespace Skidlight.Engine;

/// <summary>Small makers of UI objects, so that a template's code reads like the tree it builds.</summary>
public static class Ui
{
    /// <summary>An empty UI object.</summary>
    public static SceneObject Node(string name) => new(name, rect: true);

    /// <summary>An object with an image.</summary>
    public static SceneObject Image(string name, Sprite? sprite = null, Color? color = null, bool sliced = false) =>
        Node(name)
            .With<Image>(i =>
            {
                i.Sprite = sprite;
                i.Color = color ?? Engine.Color.White;
                i.Type = sliced ? ImageType.Sliced : ImageType.Simple;
            });

    /// <summary>An object with a text.</summary>
    public static SceneObject Text(
        string name,
        string value,
        float size = 48,
        Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter
    ) =>
        Node(name)
            .With<Text>(t =>
            {
                t.Value = value;
                t.FontSize = size;
                t.Color = color ?? Engine.Color.White;
                t.Alignment = alignment;
                t.RaycastTarget = false;
            });
}

/// <summary>The placing and nesting steps of <see cref="Ui"/>, each returning the object for the next step.</summary>
public static class UiBuildSteps
{
    /// <summary>Fills the parent, less an inset on every side.</summary>
    public static SceneObject Stretch(this SceneObject o, float inset = 0)
    {
        var r = Rect(o);
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.AnchoredPosition = Vector2.Zero;
        r.SizeDelta = new(-2 * inset, -2 * inset);
        return o;
    }

    /// <summary>Fills the parent, less its own inset on each side; the pivot is kept.</summary>
    public static SceneObject Stretch(this SceneObject o, float left, float bottom, float right, float top)
    {
        var r = Rect(o);
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = new(-(left + right), -(bottom + top));
        r.AnchoredPosition = new(left - r.Pivot.X * (left + right), bottom - r.Pivot.Y * (bottom + top));
        return o;
    }

    /// <summary>Anchors the object to one point of the parent, as fractions of its size.</summary>
    public static SceneObject Anchor(this SceneObject o, float x, float y)
    {
        var r = Rect(o);
        r.AnchorMin = r.AnchorMax = new(x, y);
        return o;
    }

    /// <summary>Anchors the object's edges to fractions of the parent.</summary>
    public static SceneObject Anchors(this SceneObject o, Vector2 min, Vector2 max)
    {
        var r = Rect(o);
        r.AnchorMin = min;
        r.AnchorMax = max;
        return o;
    }

    /// <summary>Offsets the object from its anchors.</summary>
    public static SceneObject At(this SceneObject o, float x, float y)
    {
        Rect(o).AnchoredPosition = new(x, y);
        return o;
    }

    /// <summary>Sets the size that the anchors' span leaves.</summary>
    public static SceneObject Size(this SceneObject o, float width, float height)
    {
        Rect(o).SizeDelta = new(width, height);
        return o;
    }

    /// <summary>Sets the point of the object that sits at its position.</summary>
    public static SceneObject Pivot(this SceneObject o, float x, float y)
    {
        Rect(o).Pivot = new(x, y);
        return o;
    }

    /// <summary>Scales the object and everything under it.</summary>
    public static SceneObject Scale(this SceneObject o, float scale)
    {
        o.Transform.LocalScale = new(scale, scale, 1);
        return o;
    }

    /// <summary>Adds a component and sets it up.</summary>
    public static SceneObject With<T>(this SceneObject o, Action<T>? setup = null)
        where T : Component, new()
    {
        var c = o.GetComponent<T>() ?? o.AddComponent<T>();
        setup?.Invoke(c);
        return o;
    }

    /// <summary>Puts the objects under this one, in order.</summary>
    public static SceneObject Children(this SceneObject o, params SceneObject[] children)
    {
        foreach (var child in children)
            child.Transform.SetParent(o.Transform, false);
        return o;
    }

    /// <summary>Switches the object off.</summary>
    public static SceneObject Hidden(this SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    static RectTransform Rect(SceneObject o) =>
        o.RectTransform ?? throw new InvalidOperationException($"\"{o.Name}\" is not a UI object.");
}
