using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A UI element that draws into its rectangle and can catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
    Color color = Color.White;
    UISystem? ui;

    /// <summary>The colour that the element is drawn with.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            OnLookChanged();
        }
    }

    /// <summary>Whether the element catches pointer events, hiding what lies below it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint that a control's state lays over the colour, such as pressed or disabled.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The app's UI system, kept because looking it up allocates and drawing must not.</summary>
    internal UISystem UI => ui ??= App.System<UISystem>();

    /// <summary>The element's rectangle.</summary>
    public RectTransform RectTransform =>
        SceneObject.RectTransform ?? throw new InvalidOperationException("A UI element needs a rect object.");

    /// <summary>Adds the element's quads.</summary>
    protected internal abstract void Populate(UIDraw draw);

    /// <summary>Runs when the colour changes; elements that cache their quads refresh them.</summary>
    protected virtual void OnLookChanged() { }

    /// <summary>The colour to draw with: own colour, state tint and the groups' alpha.</summary>
    protected Color DrawColor(UIDraw draw, Color own)
    {
        var c = own * StateTint;
        return c with { A = c.A * draw.Alpha };
    }

    /// <summary>Whether the point on the screen lies in the element's rectangle.</summary>
    public bool Contains(Vector2 screen)
    {
        var local = RectTransform.InverseTransformPoint(new Vector3(screen, 0));
        var point = new Vector2(local.X, local.Y);
        return RectTransform.Rect.Contains(point) && HitsAt(point);
    }

    /// <summary>Whether a point inside the rectangle, in local units, takes the pointer; every point by default.</summary>
    protected virtual bool HitsAt(Vector2 local) => true;
}
