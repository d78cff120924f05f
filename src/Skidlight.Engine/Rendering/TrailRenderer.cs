using System.Numerics;
using System.Runtime.InteropServices;

namespace Skidlight.Engine;

/// <summary>A fading band behind a moving object, through the places it passed in the last <see cref="Time"/> seconds.</summary>
public sealed class TrailRenderer : Renderer
{
    readonly List<Vector2> points = [];
    readonly List<float> stamps = [];
    readonly List<Vector2> chain = [];
    float clock;
    float time = 0.5f;

    /// <summary>How many seconds the trail reaches back; 0 hides it and forgets the path, as when the object jumps.</summary>
    public float Time
    {
        get => time;
        set
        {
            if (!(value >= 0) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The trail time must be finite and not negative.");
            time = value;
            if (time == 0)
                Clear();
        }
    }

    /// <summary>The width of the band in world units.</summary>
    public float Width { get; set; } = 0.5f;

    /// <summary>The colour at the object, fading to transparent at the trail's end.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How far in world units the object moves before the trail takes a new point.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Forgets the path so far.</summary>
    public void Clear()
    {
        points.Clear();
        stamps.Clear();
    }

    internal override bool Advances => true;

    internal override void Advance(float dt)
    {
        clock += dt;
        if (time <= 0)
            return;
        var expired = 0;
        while (expired < stamps.Count && clock - stamps[expired] > time)
            expired++;
        if (expired > 0)
        {
            points.RemoveRange(0, expired);
            stamps.RemoveRange(0, expired);
        }
        var here = Transform.Position.XY();
        if (points.Count == 0 || Vector2.Distance(points[^1], here) >= MinVertexDistance)
        {
            points.Add(here);
            stamps.Add(clock);
        }
    }

    internal override void Draw(WorldPainter painter)
    {
        if (time <= 0 || points.Count == 0)
            return;
        chain.Clear();
        chain.AddRange(points);
        var here = Transform.Position.XY();
        var withHead = chain[^1] != here;
        if (withHead)
            chain.Add(here);
        if (chain.Count < 2)
            return;
        var span = CollectionsMarshal.AsSpan(chain);
        var texture = painter.White;
        var source = new RectF(0, 0, 1, 1);
        for (var i = 0; i < span.Length - 1; i++)
        {
            // The segment takes the mean fade of its two ends; the head is as new as now.
            var older = Fade(stamps[i]);
            var newer = i + 1 < stamps.Count ? Fade(stamps[i + 1]) : 1f;
            var color = Color.WithAlpha(Color.A * (older + newer) * 0.5f);
            Strip.AddSegment(painter, span, i, Width * 0.5f, texture, source, color);
        }
    }

    float Fade(float stamp) => Math.Clamp(1f - (clock - stamp) / time, 0f, 1f);

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        // A trail that was off does not draw a streak from where it was switched off.
        Clear();
    }
}
