using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Holds the material of the control on its object, with the look it had before, so that the material can come off.</summary>
public sealed class UIMaterialSlot : Behaviour
{
    Sprite? ownSprite;
    Color ownColor;

    /// <summary>The material in use, or null for the control's own look.</summary>
    public UIMaterial? Material { get; private set; }

    /// <summary>Puts the material on the control, or, with null, gives it back its own look.</summary>
    public void Set(UIMaterial? material)
    {
        var graphic = GetComponent<Graphic>();
        if (graphic is null)
            return;
        Clear(graphic);
        if (material is null)
            return;
        Material = material;
        ownColor = graphic.Color;
        graphic.Color = material.Apply(ownColor);
        if (graphic is Image { Sprite: { } sprite } image)
        {
            ownSprite = sprite;
            image.Sprite = material.Apply(sprite);
        }
    }

    void Clear(Graphic graphic)
    {
        if (Material is null)
            return;
        graphic.Color = ownColor;
        if (graphic is Image image && ownSprite is not null)
            image.Sprite = ownSprite;
        ownSprite = null;
        Material = null;
    }
}
