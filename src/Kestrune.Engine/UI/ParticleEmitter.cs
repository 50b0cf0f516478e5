using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.UI;

/// <summary>
/// A light particle effect for celebrations: particles leave the node's pivot in a cone around
/// <see cref="Angle"/>, fall with <see cref="Gravity"/>, and shrink and fade from their start to their end
/// size and colour over <see cref="Lifetime"/> (slowly at first, quickly at the end). <see cref="Play"/> emits <see cref="Burst"/> at once and then
/// <see cref="Rate"/> per second for <see cref="Duration"/> seconds. Particles live in a fixed pool, so a
/// running effect allocates nothing. Particles do not catch the pointer.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private Particle[] particles = new Particle[200];
    private int alive;
    private float emitting;
    private float emitDebt;
    private Random random = new(1234);

    public ParticleEmitter() => RaycastTarget = false;

    public Sprite? Sprite { get; set; }
    public float Lifetime { get; set; } = 1f;
    public float MinSpeed { get; set; } = 300f;
    public float MaxSpeed { get; set; } = 600f;

    /// <summary>The main direction in degrees, counter-clockwise from the right (90 = up).</summary>
    public float Angle { get; set; } = 90f;

    /// <summary>The cone's full width in degrees.</summary>
    public float Spread { get; set; } = 60f;

    public Vector2 Gravity { get; set; } = new(0, -900);
    public float StartSize { get; set; } = 32f;
    public float EndSize { get; set; } = 8f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = new(255, 255, 255, 0);
    public int Burst { get; set; } = 30;
    public float Rate { get; set; }
    public float Duration { get; set; }
    public bool PlayOnEnable { get; set; }

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            Array.Resize(ref particles, Math.Max(1, value));
            alive = Math.Min(alive, particles.Length);
        }
    }

    public int AliveCount => alive;

    /// <summary>True while particles are alive or still being emitted.</summary>
    public bool IsPlaying => alive > 0 || emitting > 0f;

    /// <summary>Fixes the random sequence (for tests and reproducible captures).</summary>
    public void Seed(int seed) => random = new Random(seed);

    public void Play()
    {
        emitting = Duration;
        emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; particles already out finish their lives.</summary>
    public void Stop() => emitting = 0f;

    public void Clear()
    {
        alive = 0;
        emitting = 0f;
    }

    public void Emit(int n)
    {
        for (int i = 0; i < n && alive < particles.Length; i++)
        {
            float angle = MathHelper.ToRadians(Angle + ((float)random.NextDouble() - 0.5f) * Spread);
            float speed = MinSpeed + (MaxSpeed - MinSpeed) * (float)random.NextDouble();
            particles[alive++] = new Particle
            {
                Position = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Age = 0f,
                Life = Lifetime * (0.75f + 0.5f * (float)random.NextDouble()),
            };
        }
    }

    /// <summary>Plays when first started and whenever re-enabled later.</summary>
    protected internal override void OnEnable()
    {
        if (PlayOnEnable && Started)
        {
            Play();
        }
    }

    protected internal override void Start()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (emitting > 0f && Rate > 0f)
        {
            emitDebt += Rate * dt;
            int n = (int)emitDebt;
            emitDebt -= n;
            Emit(n);
        }
        emitting = Math.Max(0f, emitting - dt);
        for (int i = alive - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }

    internal override void Draw(Renderer renderer, in GraphicState state)
    {
        var tint = DrawColor.ToVector4();
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            float age = p.Age / p.Life;
            float t = age * age; // stay bright most of the life, then fade quickly
            float size = StartSize + (EndSize - StartSize) * t;
            var color = new Color(Vector4.Lerp(StartColor.ToVector4(), EndColor.ToVector4(), t) * tint);
            var c = p.Position; // the node's space has its pivot at the origin
            renderer.DrawSprite(Sprite, state.World, new RectF(c.X - size / 2, c.Y - size / 2, size, size), color, state.Alpha);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }
}
