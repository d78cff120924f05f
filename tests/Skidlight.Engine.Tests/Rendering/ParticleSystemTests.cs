/*
 * Checks particle emission, fading, motion and the end of a system's life through the quads that
 * frames draw and the system's own counters. Sparkle builds a looping burst-and-rate emitter, and
 * Run records its quads over many frames for a given seed. A frame lasts a sixtieth of a second,
 * so the loops turn frame counts into times.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    static ParticleSystem Sparkle(RenderScene s) =>
        new SceneObject("sparkle").AddComponent(
            new ParticleSystem
            {
                Duration = 0.5f,
                RateOverTime = 40,
                Bursts = [new(0, 12)],
                StartLifetime = new(0.3f, 0.8f),
                StartSpeed = new(2, 6),
                StartSize = new(0.2f, 0.6f),
                ConeAngle = 360,
                Gravity = new(0, -9),
                ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0)),
            }
        );

    static List<Quad> Run(int seed, int frames)
    {
        // Each run has its own app, so the seed is the only thing that differs between two runs of
        // equal length.
        using var s = new RenderScene(seed);
        Sparkle(s);
        var all = new List<Quad>();
        for (var i = 0; i < frames; i++)
            all.AddRange(s.Frame().Quads);
        return all;
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        var first = Run(7, 40);
        Assert.NotEmpty(first);
        Assert.Equal(first, Run(7, 40));
        Assert.NotEqual(first, Run(8, 40));
    }

    [Fact]
    public void A_once_only_burst_goes_off_on_the_first_frame_fades_and_then_the_system_is_no_longer_alive()
    {
        using var s = new RenderScene();
        var p = Sparkle(s);
        // These changes come before the first frame, so nothing has been emitted yet and the burst
        // at time 0 gives exactly 12.
        p.Loop = false;
        p.RateOverTime = 0;
        var first = s.Frame().Quads;
        Assert.Equal(12, first.Count);
        Assert.Equal(12, p.ParticleCount);
        var alphaAtStart = first.Max(q => q.Color.A);

        s.Frame();
        Assert.True(s.Frame().Quads.Max(q => q.Color.A) < alphaAtStart);

        // The longest life is 0.8 seconds, 48 frames; the cap of 60 keeps a system that stays
        // alive from looping forever.
        for (var i = 0; i < 60 && p.IsAlive; i++)
            s.Frame();
        Assert.False(p.IsPlaying);
        Assert.False(p.IsAlive);
        Assert.Empty(s.Frame().Quads);
    }

    [Fact]
    public void Rate_over_time_lets_out_particles_steadily_until_emission_is_switched_off()
    {
        using var s = new RenderScene();
        var p = new SceneObject("dust").AddComponent(
            new ParticleSystem { RateOverTime = 30, StartLifetime = new(5, 5) }
        );
        for (var i = 0; i < 60; i++)
            s.Frame();
        // One second at 30 a second gives 30 particles, or 29 if rounding in the summed time holds
        // the last one back. None dies during the test, as they live five seconds.
        Assert.InRange(p.ParticleCount, 29, 30);

        p.EmissionEnabled = false;
        for (var i = 0; i < 60; i++)
            s.Frame();
        Assert.InRange(p.ParticleCount, 29, 30);
        Assert.True(p.IsAlive);

        p.Stop(clear: true);
        Assert.False(p.IsAlive);
        Assert.Empty(s.Frame().Quads);
    }

    [Fact]
    public void A_particle_falls_under_gravity_and_grows_over_its_life()
    {
        using var s = new RenderScene();
        var p = new SceneObject("drop").AddComponent(
            new ParticleSystem
            {
                PlayOnAwake = false,
                StartSpeed = new(0, 0),
                StartSize = new(1, 1),
                StartLifetime = new(2, 2),
                Gravity = new(0, -6),
                SizeOverLifetime = new(1, 3),
            }
        );
        p.Emit(1);
        Quad q = default;
        for (var i = 0; i < 30; i++)
            q = s.Frame().Quads.Single();

        // Half a second in: it has dropped about 6 / 2 * 0.25 units and its height has grown by half.
        var centre = (q.P0 + q.P2) / 2;
        var drop = (960 - centre.Y) / 32;
        // The exact fall is 0.75; the range leaves room for stepping, which gives 0.725 or 0.775
        // depending on whether position or velocity is advanced first.
        Assert.InRange(drop, 0.7f, 0.8f);
        // Half a second is a quarter of the two-second life, so the size is 1 + 0.25 * (3 - 1) =
        // 1.5.
        Assert.Equal(1.5f * 32, q.P2.Y - q.P0.Y, 1);
    }
}
