using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A look laid over a control: for now its saturation, so that a control can be drawn in greys.</summary>
/// <remarks>
/// The engine draws sprites as they are, so the material makes a desaturated copy of each sprite that it is
/// put on, once per sprite and saturation.
/// </remarks>
public sealed class UIMaterial(string name)
{
    /// <summary>The name of the saturation value: 1 as drawn, 0 all grey.</summary>
    public const string SaturationName = "_Saturation";

    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal) { [SaturationName] = 1 };
    readonly Dictionary<(Sprite, float), Sprite> copies = [];

    /// <summary>The material's name.</summary>
    public string Name { get; } = name;

    /// <summary>Sets a named value.</summary>
    public void SetFloat(string key, float value) => floats[key] = value;

    /// <summary>A named value, 0 when unset.</summary>
    public float GetFloat(string key) => floats.GetValueOrDefault(key);

    float Saturation => Math.Clamp(GetFloat(SaturationName), 0, 1);

    /// <summary>The colour as this material draws it.</summary>
    public Color Apply(Color c)
    {
        var s = Saturation;
        var grey = Luma(c.R, c.G, c.B);
        return new Color(grey + (c.R - grey) * s, grey + (c.G - grey) * s, grey + (c.B - grey) * s, c.A);
    }

    /// <summary>The sprite as this material draws it: the sprite itself at full saturation, else a cached copy.</summary>
    public Sprite Apply(Sprite sprite)
    {
        var s = Saturation;
        if (s >= 1)
            return sprite;
        if (copies.TryGetValue((sprite, s), out var done))
            return done;
        var src = sprite.Texture;
        var x0 = (int)sprite.Rect.X;
        var y0 = (int)sprite.Rect.Y;
        var w = (int)sprite.Rect.Width;
        var h = (int)sprite.Rect.Height;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var from = ((y0 + y) * src.Width + x0 + x) * 4;
            var to = (y * w + x) * 4;
            float r = src.Pixels[from],
                g = src.Pixels[from + 1],
                b = src.Pixels[from + 2];
            var grey = Luma(r, g, b);
            pixels[to] = (byte)MathF.Round(grey + (r - grey) * s);
            pixels[to + 1] = (byte)MathF.Round(grey + (g - grey) * s);
            pixels[to + 2] = (byte)MathF.Round(grey + (b - grey) * s);
            pixels[to + 3] = src.Pixels[from + 3];
        }
        var copy = new Sprite(
            sprite.Name,
            new Texture(w, h, pixels) { Smooth = src.Smooth },
            new RectF(0, 0, w, h),
            sprite.Pivot,
            sprite.PixelsPerUnit
        )
        {
            Border = sprite.Border,
        };
        copies[(sprite, s)] = copy;
        return copy;
    }

    static float Luma(float r, float g, float b) => 0.299f * r + 0.587f * g + 0.114f * b;
}
