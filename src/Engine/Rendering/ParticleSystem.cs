using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>A span that a particle's value is picked from.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) span) => new(span.Min, span.Max);
}

/// <summary>How a particle system emits; lengths are art units, angles degrees counter-clockwise from the right.</summary>
public sealed record ParticleSettings
{
    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; init; } = 1;

    public bool Loop { get; init; } = true;

    /// <summary>Particles a second during a cycle.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Particles are born anywhere in a box of this size around the node.</summary>
    public Vector2 Area { get; init; }

    public Spread Lifetime { get; init; } = 1;

    /// <summary>The width of a particle.</summary>
    public Spread Size { get; init; } = 32;

    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Pulls downwards, in units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which speed dies away: 3 leaves a twentieth after a second.</summary>
    public float Drag { get; init; }

    /// <summary>The share of its life in which a particle swells from nothing.</summary>
    public float GrowIn { get; init; } = 0.15f;

    /// <summary>The share of its life in which a particle shrinks and fades away.</summary>
    public float FadeOut { get; init; } = 0.5f;
}

/// <summary>Scatters short-lived copies of a sprite, which move along with the node.</summary>
public sealed class ParticleSystem : Renderer
{
    private const int MaxParticles = 256;
    private const float ScaleAtEnd = 0.4f;

    private readonly List<Particle> _particles = [];

    // Its own generator: what is only for show must not disturb the draws that the rules make.
    private Random? _random;
    private float _cycleTime;
    private float _owed;

    public Sprite? Sprite { get; set; }

    public ParticleSettings Settings { get; set; } = new();

    /// <summary>The colour of particles born from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    public bool PlayOnEnable { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => _particles.Count;

    /// <summary>Adds a system that scatters the sprite at that location.</summary>
    public static ParticleSystem AddTo(Node node, string location, ParticleSettings settings)
    {
        var system = node.AddComponent<ParticleSystem>();
        system.Sprite = ModuleSystem.Get<ResourceModule>().LoadAsset<Sprite>(location);
        system.Settings = settings;
        return system;
    }

    /// <summary>Starts a cycle, unless one is running.</summary>
    public void Play()
    {
        if (!IsEmitting)
            (IsEmitting, _cycleTime, _owed) = (true, 0, 0);
    }

    /// <param name="clear">Also removes the particles that are still alive.</param>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            _particles.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    protected override void OnUpdate()
    {
        var seconds = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (seconds <= 0)
            return;
        if (IsEmitting)
            Emit(seconds);

        var particles = CollectionsMarshal.AsSpan(_particles);
        var kept = 0;
        var damping = MathF.Exp(-Settings.Drag * seconds);
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * damping - new Vector2(0, Settings.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            if (particle.Age < particle.Lifetime)
                particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }

    protected override void Paint(Painter painter, in Matrix3x2 matrix, Color color)
    {
        if (Sprite is null)
            return;
        var source = Sprite.Source;
        var centred = Matrix3x2.CreateTranslation(-source.MidX, -source.MidY) *
            Matrix3x2.CreateScale(1 / source.Width, -1 / source.Width);
        var pixelsPerUnit = painter.PixelsPerUnit(matrix) * Settings.Size.Min / source.Width;
        foreach (var particle in _particles)
        {
            var life = particle.Age / particle.Lifetime;
            var fade = Ramp(1 - life, Settings.FadeOut);
            var size = particle.Size * Ramp(life, Settings.GrowIn) * float.Lerp(ScaleAtEnd, 1, fade);
            var placed = centred * Matrix3x2.CreateScale(size) *
                Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * particle.Age)) *
                Matrix3x2.CreateTranslation(particle.Position);
            var tint = particle.Color * color;
            painter.DrawMoving(Sprite, placed * matrix, tint with { A = tint.A * fade }, pixelsPerUnit);
        }
    }

    private static float Ramp(float progress, float length) => progress < length ? progress / length : 1;

    private void Emit(float seconds)
    {
        _owed += Settings.Rate * seconds + (_cycleTime == 0 ? Settings.Burst : 0);
        for (; _owed >= 1; _owed--)
        {
            if (_particles.Count < MaxParticles)
                _particles.Add(MakeParticle());
        }

        _cycleTime += seconds;
        if (_cycleTime >= Settings.Duration)
            (_cycleTime, IsEmitting) = (0, Settings.Loop);
    }

    private Particle MakeParticle()
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(Pick(Settings.Direction)));
        return new Particle
        {
            Position = Settings.Area * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f))),
            Velocity = new Vector2(cos, sin) * Pick(Settings.Speed),
            Lifetime = Pick(Settings.Lifetime),
            Size = Pick(Settings.Size),
            Spin = Pick(Settings.Spin),
            Color = StartColor,
        };
    }

    private float Pick(Spread spread)
    {
        _random ??= new Random(ModuleSystem.Get<RenderModule>().NextParticleSeed());
        return float.Lerp(spread.Min, spread.Max, _random.NextSingle());
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Spin;
        public Color Color;
    }
}
