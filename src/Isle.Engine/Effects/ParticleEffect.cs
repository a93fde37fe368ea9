using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Effects;

/// <summary>
/// A small particle emitter: bursts and a steady rate of sparks that fly out in a cone around the
/// object's up axis, fall with gravity and fade from one colour and size to another. Particles live
/// in world space; their size follows the object's scale. Runs on game time.
/// </summary>
public sealed class ParticleEffect : Behaviour, IListedDrawable
{
    private const int MinimumBuffer = 16;

    private int _slot = -1;

    public struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }

    // Made at the first emission, as large as it then needs: a copy of an effect brings no buffer of its own to throw away.
    private Particle[] _particles = [];
    private float _elapsed;
    private float _emitDebt;
    private bool _burstDone;

    /// <summary>Seconds the emitter emits; a looping effect starts again after it.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles emitted at once when the effect starts (and at each loop).</summary>
    public int Burst { get; set; } = 12;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; }

    public float Lifetime { get; set; } = 0.6f;

    public float StartSpeed { get; set; } = 3f;

    /// <summary>Half-angle of the emission cone around the object's up axis, in degrees (180 = every direction).</summary>
    public float SpreadAngle { get; set; } = 35f;

    public Vector3 Gravity { get; set; } = new(0, -6f, 0);

    public float StartSize { get; set; } = 0.25f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    public bool IsPlaying { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>True while it emits or any particle is still alive.</summary>
    public bool IsAliveEffect => IsPlaying || ParticleCount > 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    public void Play()
    {
        IsPlaying = true;
        _elapsed = 0;
        _emitDebt = 0;
        _burstDone = false;
    }

    /// <summary>Stops emitting; live particles finish their flight.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => ParticleCount = 0;

    /// <summary>The size and colour of a particle at its age.</summary>
    public (float Size, Color Color) Look(in Particle p)
    {
        var t = p.Lifetime <= 0 ? 1f : Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
        var scale = Transform.LossyScale.X;
        return ((StartSize + (EndSize - StartSize) * t) * scale, Color.Lerp(StartColor, EndColor, t));
    }

    int IListedDrawable.Slot { get => _slot; set => _slot = value; }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    internal override void ActivityChanged() => GameObject.Scene?.Drawables.Follow(this);

    protected internal override void Update()
    {
        var dt = Runtime.Time.DeltaTime;
        Age(dt);
        if (!IsPlaying) return;
        if (!_burstDone)
        {
            Emit(Burst);
            _burstDone = true;
        }
        _emitDebt += EmissionRate * dt;
        if (_emitDebt >= 1f)
        {
            var due = 0;
            for (; _emitDebt >= 1f; _emitDebt -= 1f) due++;
            Emit(due);
        }
        _elapsed += dt;
        if (_elapsed < Duration) return;
        if (Looping) Play();
        else IsPlaying = false;
    }

    private void Age(float dt)
    {
        var alive = 0;
        for (var i = 0; i < ParticleCount; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[alive++] = p;
        }
        ParticleCount = alive;
    }

    /// <summary>Emits <paramref name="count"/> particles from where the object is now, room for them made at once.</summary>
    private void Emit(int count)
    {
        if (count <= 0) return;
        var needed = ParticleCount + count;
        if (needed > _particles.Length) Array.Resize(ref _particles, Math.Max(needed, Math.Max(MinimumBuffer, _particles.Length * 2)));
        var random = Runtime.Random;
        var spread = SpreadAngle * MathF.PI / 180f;
        var openness = 1 - MathF.Cos(spread);
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var scale = Transform.LossyScale.X;
        for (var i = 0; i < count; i++)
        {
            var polar = MathF.Acos(1 - (float)random.NextDouble() * openness);
            var azimuth = (float)random.NextDouble() * MathF.Tau;
            var sinPolar = MathF.Sin(polar);
            var local = new Vector3(sinPolar * MathF.Cos(azimuth), MathF.Cos(polar), sinPolar * MathF.Sin(azimuth));
            _particles[ParticleCount++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(local, rotation) * StartSpeed * scale,
                Lifetime = Lifetime * random.Range(0.75f, 1.25f),
            };
        }
    }
}
