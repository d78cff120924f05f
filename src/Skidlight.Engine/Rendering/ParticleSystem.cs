using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A number of particles let out at one moment of an effect's cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>Lets out small sprites that fly, fall, grow and fade: sparkles, dust and bursts.</summary>
/// <remarks>
/// Particles live in world space once let out, so a moving emitter leaves them behind. Every
/// random choice comes from the app's seeded source, so a seeded run shows the same particles.
/// </remarks>
public sealed class ParticleSystem : Renderer
{
    Particle[] particles = [];
    int count;
    float time;
    float owed;
    float duration = 1f;

    /// <summary>The picture of one particle; a plain square without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => duration;
        set =>
            duration =
                value > 0 && float.IsFinite(value)
                    ? value
                    : throw new ArgumentOutOfRangeException(nameof(value), "The duration must be positive.");
    }

    /// <summary>Whether the cycle starts again when it ends.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Whether the system plays as soon as it is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Whether playing lets particles out; switching it off lets the living ones finish.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles let out per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>The bursts of one cycle.</summary>
    public List<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>The range of a particle's life in seconds.</summary>
    public Vector2 StartLifetime { get; set; } = new(1, 1);

    /// <summary>The range of a particle's speed in world units a second.</summary>
    public Vector2 StartSpeed { get; set; } = new(1, 1);

    /// <summary>The range of a particle's height in world units.</summary>
    public Vector2 StartSize { get; set; } = new(0.25f, 0.25f);

    /// <summary>The colour of a new particle.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The middle of the cone that particles fly out in, in the emitter's own space.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>The full width in degrees of the cone that particles fly out in; 360 for every way.</summary>
    public float ConeAngle { get; set; } = 30f;

    /// <summary>The acceleration of every particle, in world units a second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The size factor at birth and at death, blended over the life.</summary>
    public Vector2 SizeOverLifetime { get; set; } = Vector2.One;

    /// <summary>The colour over a particle's life, multiplied into the start colour; null for none.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Whether the emission cycle runs.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether the system still plays or still has particles to show.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    /// <summary>How many particles are alive.</summary>
    internal int ParticleCount => count;

    /// <summary>Starts the cycle from the beginning, unless it already runs.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        time = 0;
        owed = 0;
    }

    /// <summary>Ends the cycle; the living particles finish their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            Clear();
    }

    /// <summary>Removes every living particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Lets out particles at once, playing or not.</summary>
    public void Emit(int number)
    {
        var origin = Transform.Position.XY();
        var forward = Vector3.Transform(Direction.WithZ(), Transform.Rotation).XY();
        var baseAngle = MathF.Atan2(forward.Y, forward.X);
        var random = App.Random;
        for (var i = 0; i < number && count < MaxParticles; i++)
        {
            if (count == particles.Length)
                Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, particles.Length * 2)));
            var lifetime = random.Range(StartLifetime.X, StartLifetime.Y);
            var speed = random.Range(StartSpeed.X, StartSpeed.Y);
            var size = random.Range(StartSize.X, StartSize.Y);
            var angle = baseAngle + random.Range(-0.5f, 0.5f) * ConeAngle * VectorMath.Deg2Rad;
            particles[count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(lifetime, 1e-4f),
                Size = size,
            };
        }
    }

    internal override bool Advances => true;

    internal override void Advance(float dt)
    {
        Age(dt);
        var remaining = dt;
        while (IsPlaying && remaining > 0)
        {
            var end = time + remaining;
            if (end < duration)
            {
                if (EmissionEnabled)
                    EmitBetween(time, end);
                time = end;
                return;
            }
            if (EmissionEnabled)
                EmitBetween(time, duration);
            remaining = end - duration;
            time = 0;
            IsPlaying = Loop;
        }
    }

    void EmitBetween(float from, float to)
    {
        // The first frame of a cycle includes its start, so a burst at time 0 goes off at once.
        foreach (var burst in Bursts)
            if (burst.Time >= from && burst.Time < to)
                Emit(burst.Count);
        owed += RateOverTime * (to - from);
        var whole = (int)owed;
        if (whole > 0)
        {
            owed -= whole;
            Emit(whole);
        }
    }

    void Age(float dt)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            particles[kept++] = p;
        }
        count = kept;
    }

    internal override void Draw(WorldPainter painter)
    {
        var texture = Sprite is { } s ? painter.TextureId(s.Texture) : painter.White;
        var source = Sprite?.Rect ?? new RectF(0, 0, 1, 1);
        var aspect = source.Height > 0 ? source.Width / source.Height : 1f;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var view = painter.ViewBounds;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.Age / p.Lifetime;
            var height = p.Size * (SizeOverLifetime.X + (SizeOverLifetime.Y - SizeOverLifetime.X) * life);
            var size = new Vector2(height * aspect, height);
            var min = p.Position - pivot * size;
            if (!view.Overlaps(new RectF(min.X, min.Y, size.X, size.Y)))
                continue;
            var color = ColorOverLifetime is { } g ? StartColor * g.Evaluate(life) : StartColor;
            var max = min + size;
            painter.AddWorld(min, new(max.X, min.Y), max, new(min.X, max.Y), texture, source, color);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnAwake)
            Play();
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        base.OnCopied(map);
        // A copy starts with no particles of its own rather than sharing the original's buffer.
        particles = [];
        count = 0;
        IsPlaying = false;
    }

    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
    }
}
