using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A horizontal control that the pointer drags to pick a value between a minimum and a maximum.</summary>
public class Slider : Selectable, IDragHandler
{
    float min;
    float max = 1;
    float value;

    /// <summary>The value at the left end.</summary>
    public float MinValue
    {
        get => min;
        set
        {
            min = value;
            Set(this.value, false);
        }
    }

    /// <summary>The value at the right end.</summary>
    public float MaxValue
    {
        get => max;
        set
        {
            max = value;
            Set(this.value, false);
        }
    }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The value, kept between the ends; setting it tells the listeners when it changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue => max > min ? (value - min) / (max - min) : 0;

    /// <summary>The bar stretched from the left up to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Runs with the new value whenever it changes. A copy starts with no listeners.</summary>
    public UIEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = Math.Clamp(v, MathF.Min(min, max), MathF.Max(min, max));
        if (WholeNumbers)
            v = MathF.Round(v);
        var changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = FillRect.AnchorMin with { X = 0 };
            FillRect.AnchorMax = FillRect.AnchorMax with { X = t };
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = t };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = t };
        }
    }

    void SetFromPointer(Vector2 screen)
    {
        if (!IsInteractable() || SceneObject.RectTransform is not { } r)
            return;
        var local = r.InverseTransformPoint(new Vector3(screen, 0));
        var rect = r.Rect;
        var t = rect.Width > 0 ? Math.Clamp((local.X - rect.X) / rect.Width, 0, 1) : 0;
        Value = min + (max - min) * t;
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e.Position);
    }

    /// <inheritdoc/>
    public void OnBeginDrag(PointerEventData e) => SetFromPointer(e.Position);

    /// <inheritdoc/>
    public void OnDrag(PointerEventData e) => SetFromPointer(e.Position);

    /// <inheritdoc/>
    public void OnEndDrag(PointerEventData e) { }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        UpdateVisuals();
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        base.OnCopied(map);
        OnValueChanged = new UIEvent<float>();
    }
}
