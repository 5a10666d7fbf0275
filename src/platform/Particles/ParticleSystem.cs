using System.Numerics;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Platform.Particles;

// Sparks, poofs and sparkles. A fixed pool of MaxParticles is allocated once; emission, motion
// and ageing run in Update on the engine's random numbers, so a seeded run repeats exactly.
// Copies made with engine.Instantiate get their own pool and bursts.
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = Array.Empty<Particle>();
    private List<ParticleBurst> _bursts = new();
    private int _count;
    private float _cycleTime;
    private float _emitDebt;
    private int _nextBurst;
    private bool _playing;

    public int MaxParticles { get; set; } = 100;

    // Particles per second while playing.
    public float EmissionRate { get; set; } = 10f;
    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float StartLifetime { get; set; } = 1f;

    // Each particle's lifetime is StartLifetime times a random factor in 1 - this .. 1.
    public float LifetimeVariation { get; set; }
    public float StartSpeed { get; set; } = 2f;
    public float SpeedVariation { get; set; }

    // Emission direction in the system's local space and the cone's half angle in degrees
    // (180 sends particles every way).
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    public float SpreadAngle { get; set; } = 25f;

    // Particles start within this radius of the system's position.
    public float EmitRadius { get; set; }

    // World units per second squared, in world space.
    public Vector3 Gravity { get; set; }

    // Fraction of velocity kept per second (1 keeps all).
    public float Drag { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = new(1, 1, 1, 0);
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;

    // Degrees per second, random in -SpinSpeed..SpinSpeed.
    public float SpinSpeed { get; set; }
    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;
    public ParticleDrawMode DrawMode { get; set; } = ParticleDrawMode.Auto;

    // A sprite of the collection, or null for a soft round dot.
    public string? SpriteName { get; set; }

    // Additive blending (glows) instead of alpha blending.
    public bool Additive { get; set; }
    public int SortOrder { get; set; }

    public IList<ParticleBurst> Bursts => _bursts;
    public int ParticleCount => _count;
    public bool IsPlaying => _playing;
    public bool IsAlive => _playing || _count > 0;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    protected override void Awake()
    {
        EnsurePool();
        if (PlayOnAwake) Play();
    }

    protected override void OnEnable() => Engine.GetOrAddRenderWorld().Add(this);

    protected override void OnDisable() => Engine.GetOrAddRenderWorld().Remove(this);

    protected override void OnCloned(CloneMap map)
    {
        _particles = Array.Empty<Particle>();
        _count = 0;
        _bursts = new List<ParticleBurst>(_bursts);
    }

    public void Play()
    {
        if (_playing) return;
        _playing = true;
        _cycleTime = 0;
        _nextBurst = 0;
        _emitDebt = 0;
    }

    // Stops emitting; live particles finish their lives.
    public void Stop() => _playing = false;

    public void Clear() => _count = 0;

    // Emits n particles now, whether or not the system is playing (as many as the pool allows).
    public void Emit(int n)
    {
        EnsurePool();
        for (var i = 0; i < n && _count < _particles.Length; i++) Spawn();
    }

    // Runs on real time, so effects over a paused game (time scale 0) still move.
    public bool UnscaledTime { get; set; }

    protected override void Update() => Simulate(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    // One step of the system: emission for dt seconds, then motion and ageing.
    public void Simulate(float dt)
    {
        if (!(dt > 0)) return;
        EnsurePool();
        if (_playing) RunEmission(dt);
        var keep = MathF.Pow(Math.Clamp(Drag, 0f, 1f), dt);
        var gravity = Gravity;
        if (SimulationSpace == ParticleSpace.Local)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle in; order is not meaningful.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life01);

    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * p.Life01;

    // A particle's position in world space.
    public Vector3 WorldPosition(in Particle p) =>
        SimulationSpace == ParticleSpace.Local ? Transform.TransformPoint(p.Position) : p.Position;

    private void RunEmission(float dt)
    {
        var duration = MathF.Max(0.01f, Duration);
        var remaining = dt;
        // Walk through cycle ends so bursts of every cycle fire even on a long frame.
        while (remaining > 0 && _playing)
        {
            var step = MathF.Min(remaining, duration - _cycleTime);
            var end = _cycleTime + step;
            for (; _nextBurst < _bursts.Count; _nextBurst++)
            {
                var b = _bursts[_nextBurst];
                if (b.Time > end) break;
                if (b.Time >= _cycleTime || _cycleTime == 0) Emit(b.Count);
            }
            _emitDebt += MathF.Max(0, EmissionRate) * step;
            var whole = (int)_emitDebt;
            if (whole > 0)
            {
                _emitDebt -= whole;
                Emit(whole);
            }
            _cycleTime = end;
            remaining -= step;
            if (_cycleTime >= duration - 1e-6f)
            {
                if (Loop)
                {
                    _cycleTime = 0;
                    _nextBurst = 0;
                }
                else
                {
                    _playing = false;
                }
            }
        }
    }

    private void Spawn()
    {
        var rnd = Engine.Random;
        ref var p = ref _particles[_count++];
        var dir = ConeDirection(Direction, SpreadAngle, rnd);
        var speed = StartSpeed * (1 - SpeedVariation * rnd.NextSingle());
        var offset = EmitRadius > 0 ? RandomInSphere(rnd) * EmitRadius : Vector3.Zero;
        if (SimulationSpace == ParticleSpace.World)
        {
            p.Position = Transform.TransformPoint(offset);
            p.Velocity = Transform.TransformDirection(dir) * speed;
        }
        else
        {
            p.Position = offset;
            p.Velocity = dir * speed;
        }
        p.Age = 0;
        p.Lifetime = MathF.Max(1e-3f, StartLifetime * (1 - LifetimeVariation * rnd.NextSingle()));
        p.Rotation = rnd.NextSingle() * 360f;
        p.Spin = (rnd.NextSingle() * 2 - 1) * SpinSpeed;
    }

    private void EnsurePool()
    {
        var max = Math.Clamp(MaxParticles, 0, 100_000);
        if (_particles.Length == max) return;
        var pool = new Particle[max];
        _count = Math.Min(_count, max);
        Array.Copy(_particles, pool, _count);
        _particles = pool;
    }

    internal static Vector3 ConeDirection(Vector3 axis, float spreadDegrees, Random rnd)
    {
        var a = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        var spread = Math.Clamp(spreadDegrees, 0f, 180f) * MathF.PI / 180f;
        // Uniform over the spherical cap: cos(theta) uniform in [cos(spread), 1].
        var cosT = 1 - rnd.NextSingle() * (1 - MathF.Cos(spread));
        var sinT = MathF.Sqrt(MathF.Max(0, 1 - cosT * cosT));
        var phi = rnd.NextSingle() * MathF.PI * 2;
        var helper = MathF.Abs(a.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, a));
        var v = Vector3.Cross(a, u);
        return a * cosT + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sinT;
    }

    private static Vector3 RandomInSphere(Random rnd)
    {
        for (var i = 0; i < 16; i++)
        {
            var v = new Vector3(rnd.NextSingle() * 2 - 1, rnd.NextSingle() * 2 - 1, rnd.NextSingle() * 2 - 1);
            if (v.LengthSquared() <= 1) return v;
        }
        return Vector3.Zero;
    }
}
