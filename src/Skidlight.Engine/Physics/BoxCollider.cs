using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A rectangle collider, centred on the object plus the offset.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;
    Vector2 offset;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            ShapeChanged();
        }
    }

    /// <summary>The centre relative to the object, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value)
                return;
            offset = value;
            ShapeChanged();
        }
    }

    internal override void BuildParts()
    {
        var half = Vector2.Abs(size) * 0.5f;
        AddBox(Affine2.FromTransform(Transform), offset - half, offset + half);
    }
}
