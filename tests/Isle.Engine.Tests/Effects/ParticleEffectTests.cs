/*
 * Checks how a particle effect emits, ages and clears its particles. Spawn builds an effect with
 * the wanted settings, then frames of 1/60 s drive it while the tests count particles or read
 * their positions. Lifetimes are set long where emission is counted, so that no death disturbs the
 * number. The look of a particle is tested without frames, on one made by hand.
 */
using System.Numerics;
using Isle.Engine.Effects;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Effects;

public sealed class ParticleEffectTests : EngineTest
{
    /// <summary>
    /// The object is inactive while the component is added and configured, so the effect first
    /// becomes active with the test's settings and not with its defaults.
    /// </summary>
    private static ParticleEffect Spawn(Action<ParticleEffect>? configure = null)
    {
        var go = new GameObject("effect");
        go.SetActive(false);
        var effect = go.AddComponent<ParticleEffect>();
        configure?.Invoke(effect);
        go.SetActive(true);
        return effect;
    }

    [Fact]
    public void A_burst_flies_up_falls_and_is_gone_after_its_lifetime()
    {
        var effect = Spawn(e =>
        {
            e.Burst = 10;
            e.Lifetime = 0.5f;
            e.Duration = 0.1f;
        });
        Frames();
        Assert.Equal(10, effect.ParticleCount);
        // Five frames, 0.083 s, are early enough for the particles to be still above their start.
        // The sixty that follow outlast both the 0.1 s duration and the 0.5 s lifetime.
        Frames(4);
        Assert.All(effect.Particles.ToArray(), p => Assert.True(p.Position.Y > 0));
        Frames(60);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAliveEffect);
    }

    [Fact]
    public void A_steady_rate_emits_per_second_of_game_time_and_stops_with_time_scale_zero()
    {
        var effect = Spawn(e =>
        {
            e.Burst = 0;
            e.EmissionRate = 30;
            e.Lifetime = 10;
            e.Duration = 10;
        });
        // Thirty a second for one second gives 30, with one either way for rounding at the frame
        // borders. The second run at time scale zero must neither add particles nor age them away.
        Frames(60);
        Assert.InRange(effect.ParticleCount, 29, 31);
        Runtime.Time.TimeScale = 0;
        Frames(60);
        Assert.InRange(effect.ParticleCount, 29, 31);
    }

    [Fact]
    public void A_particle_shrinks_and_fades_towards_its_end_look_and_follows_the_objects_scale()
    {
        var effect = Spawn(e =>
        {
            e.StartSize = 1;
            e.EndSize = 0;
            e.StartColor = Color.White;
            e.EndColor = Color.White.WithAlpha(0);
        });
        // Halfway through its life the size is 0.5, which the object's scale of 2 turns into 1.
        // The alpha is halfway from 1 to 0 and is not scaled.
        effect.Transform.LocalScale = new Vector3(2);
        var half = new ParticleEffect.Particle { Age = 0.5f, Lifetime = 1f };
        var (size, color) = effect.Look(half);
        Assert.Equal(1f, size, 4);
        Assert.Equal(0.5f, color.A, 4);
    }

    [Theory]
    [InlineData(40, 0f, 40)] // a burst larger than any first buffer
    [InlineData(3, 1200f, 23)] // a rate that is due 20 particles in one frame
    [InlineData(0, 0f, 0)]
    public void Every_particle_due_in_a_frame_is_emitted_however_many(int burst, float rate, int expected)
    {
        var effect = Spawn(e =>
        {
            e.Burst = burst;
            e.EmissionRate = rate;
            e.Lifetime = 5;
            e.Duration = 5;
        });
        // One frame must deliver everything: 3 from the burst and 1200 / 60 = 20 from the rate
        // make 23.
        Frames();
        Assert.Equal(expected, effect.ParticleCount);
    }

    [Fact]
    public void Copies_of_an_effect_keep_particles_of_their_own()
    {
        var original = Spawn(e => e.Burst = 12);
        // Cloned before any frame has run, so both effects have their burst still to come.
        var copy = GameObject.Instantiate(original.GameObject).GetComponent<ParticleEffect>()!;
        copy.Transform.Position = new Vector3(50, 0, 0);
        Frames();
        Frames();

        Assert.Equal(12, original.ParticleCount);
        Assert.Equal(12, copy.ParticleCount);
        // The two ranges lie far apart, so a particle buffer shared by both effects would put some
        // positions outside them.
        Assert.All(original.Particles.ToArray(), p => Assert.InRange(p.Position.X, -5, 5));
        Assert.All(copy.Particles.ToArray(), p => Assert.InRange(p.Position.X, 45, 55));
    }

    [Fact]
    public void A_looping_effect_bursts_again_after_its_duration()
    {
        var effect = Spawn(e =>
        {
            e.Burst = 5;
            e.Lifetime = 5;
            e.Duration = 0.5f;
            e.Looping = true;
        });
        // Forty frames are 0.667 s: one burst at the start and one after 0.5 s give 10. The
        // lifetime of 5 s keeps the first five alive to be counted.
        Frames(40);
        Assert.Equal(10, effect.ParticleCount);
        Assert.True(effect.IsPlaying);
    }
}
