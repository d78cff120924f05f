using System.Numerics;

namespace Skidlight.Engine;

/// <summary>The root of a UI tree, drawn after the world and above canvases of a lower sort order.</summary>
/// <remarks>
/// A canvas that is not inside another UI element covers the 1080 x 1920 virtual screen. A canvas below another
/// one is drawn and hit in its own place in the sort order rather than with its parent's tree.
/// </remarks>
public sealed class Canvas : Behaviour
{
    int sortOrder;

    /// <summary>Canvases with a higher order are drawn later, over the others, and take the pointer first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value)
                return;
            sortOrder = value;
            if (IsActiveAndEnabled)
                App.System<UISystem>().Resort(this);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (Transform.Parent is not RectTransform && SceneObject.RectTransform is { } rect)
        {
            rect.Pivot = Vector2.Zero;
            rect.StretchFull();
        }
        App.System<UISystem>().Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => App.System<UISystem>().Unregister(this);
}
