using System.Numerics;

namespace Skidlight.Engine;

/// <summary>The 2D part of a transform's local-to-world matrix: x' = x·A + y·C + Tx, y' = x·B + y·D + Ty.</summary>
internal readonly record struct Affine2(float A, float B, float C, float D, float Tx, float Ty)
{
    const float SnapTolerance = 1e-5f;

    /// <summary>Whether the image of a box is again an axis-aligned box.</summary>
    public bool AxisAligned => (B == 0 && C == 0) || (A == 0 && D == 0);

    /// <summary>A local point in world space.</summary>
    public Vector2 Apply(Vector2 p) => new(p.X * A + p.Y * C + Tx, p.X * B + p.Y * D + Ty);

    /// <summary>The 2D world mapping of a transform, made exact for quarter turns.</summary>
    public static Affine2 FromTransform(Transform t)
    {
        var m = t.LocalToWorld;
        float a = m.M11,
            b = m.M12,
            c = m.M21,
            d = m.M22;
        // A quarter turn leaves float noise of about 1e-7 in the matrix; snapping it keeps turned
        // boxes on the level grid, so that edges that should meet meet exactly.
        var lenX = MathF.Sqrt(a * a + b * b);
        var lenY = MathF.Sqrt(c * c + d * d);
        var scale = t.LossyScale;
        if (MathF.Abs(b) <= SnapTolerance * lenX && MathF.Abs(c) <= SnapTolerance * lenY)
        {
            a = MathF.CopySign(Snap(lenX, scale.X), a);
            d = MathF.CopySign(Snap(lenY, scale.Y), d);
            b = c = 0;
        }
        else if (MathF.Abs(a) <= SnapTolerance * lenX && MathF.Abs(d) <= SnapTolerance * lenY)
        {
            b = MathF.CopySign(Snap(lenX, scale.X), b);
            c = MathF.CopySign(Snap(lenY, scale.Y), c);
            a = d = 0;
        }
        return new(a, b, c, d, m.M41, m.M42);
    }

    // The row length with the float noise of the rotation taken out, when the scale explains it.
    static float Snap(float length, float lossyScale)
    {
        var s = MathF.Abs(lossyScale);
        return MathF.Abs(length - s) <= SnapTolerance * MathF.Max(1, length) ? s : length;
    }
}
