using System.Numerics;
using Thimblecup.Engine.Animation;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Drawing;
using Thimblecup.Engine.Mathematics;
using Thimblecup.Engine.Timing;

namespace Thimblecup.Engine.Particles;

/// <summary>
/// Emits, moves and draws particles: a steady rate and bursts over an emission cycle of
/// <see cref="Duration"/> seconds (repeated when <see cref="Loop"/>), plus <see cref="Emit(int)"/>
/// at any time. Particles live in a fixed pool of <see cref="MaxParticles"/>: emission beyond it is
/// dropped, and nothing is allocated per particle or per frame. Randomness comes from
/// <see cref="GameRandom"/>, so a seeded run repeats. The simulation steps in LateUpdate, after
/// animation has moved the emitter; each particle is drawn as one quad.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] _pool = new Particle[100];
    private readonly List<ParticleBurst> _bursts = new();
    private int _count;
    private double _cycleTime;
    private double _emitDebt;
    private bool _emitting;
    private bool _cycleStartPending;

    // ---- emission ----

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Repeats the emission cycle until <see cref="Stop"/>.</summary>
    public bool Loop { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public IReadOnlyList<ParticleBurst> Bursts => _bursts;

    /// <summary>The pool size; changing it keeps as many live particles as fit.</summary>
    public int MaxParticles
    {
        get => _pool.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size == _pool.Length)
            {
                return;
            }

            var pool = new Particle[size];
            _count = Math.Min(_count, size);
            Array.Copy(_pool, pool, _count);
            _pool = pool;
        }
    }

    /// <summary>Destroys the object once emission has ended and the last particle has died (one-shot effects).</summary>
    public bool DestroyWhenFinished { get; set; }

    // ---- where and how particles start ----

    public ParticleShape Shape { get; set; } = ParticleShape.Point;

    public float ShapeRadius { get; set; } = 10f;

    /// <summary>Circle shape: start on the edge rather than inside.</summary>
    public bool EmitFromEdge { get; set; }

    public Vector2 ShapeSize { get; set; } = new(20f, 20f);

    /// <summary>Degrees; 0 is right and -90 up (y points down).</summary>
    public float DirectionAngle { get; set; } = -90f;

    /// <summary>Width in degrees of the cone of directions around <see cref="DirectionAngle"/>; 360 is every way.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Shaped emitters: move away from the centre (plus the spread as jitter) instead of along the direction.</summary>
    public bool RadialDirection { get; set; }

    public FloatRange Lifetime { get; set; } = new(1f, 1f);

    /// <summary>Reference pixels per second.</summary>
    public FloatRange StartSpeed { get; set; } = new(50f, 50f);

    /// <summary>Width in reference pixels.</summary>
    public FloatRange StartSize { get; set; } = new(16f, 16f);

    /// <summary>Height over width of each quad.</summary>
    public float HeightRatio { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = new(0f, 0f);

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = new(0f, 0f);

    /// <summary>Start colours are drawn between these two...</summary>
    public Color StartColorA { get; set; } = Color.White;

    public Color StartColorB { get; set; } = Color.White;

    /// <summary>...unless a palette is given, from which each particle picks one.</summary>
    public Color[]? StartColorPalette { get; set; }

    // ---- over the particle's life ----

    /// <summary>Reference pixels per second squared (positive y falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Fraction of speed lost per second, roughly (exponential damping).</summary>
    public float Drag { get; set; }

    /// <summary>Size multiplier over normalised age [0, 1]; none keeps the start size.</summary>
    public AnimationCurve? SizeOverLife { get; set; }

    /// <summary>Colour multipliers at birth and at death (alpha included), blended over the life.</summary>
    public Color ColorOverLifeStart { get; set; } = Color.White;

    public Color ColorOverLifeEnd { get; set; } = Color.White;

    // ---- drawing and time ----

    /// <summary>The picture of each particle; none draws <see cref="ParticleTextures.SoftDot"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Plain coloured rectangles instead of a picture (confetti).</summary>
    public bool SolidQuads { get; set; }

    public SpriteMaterial Material { get; set; } = SpriteMaterial.Normal;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Draw in screen space with the UI canvases instead of through the world camera.</summary>
    public bool DrawAsOverlay { get; set; }

    public override bool IsOverlay => DrawAsOverlay;

    // ---- state ----

    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or any particle still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    public ParticleSystem AddBurst(float time, int count) => AddBurst(time, count, count);

    public ParticleSystem AddBurst(float time, int min, int max)
    {
        _bursts.Add(new ParticleBurst(Math.Max(0f, time), Math.Max(0, min), Math.Max(min, max)));
        return this;
    }

    public void ClearBursts() => _bursts.Clear();

    /// <summary>Starts a fresh emission cycle (bursts at time 0 go off on the next step); live particles carry on.</summary>
    public void Play()
    {
        _emitting = true;
        _cycleTime = 0;
        _emitDebt = 0;
        _cycleStartPending = true;
    }

    /// <summary>Ends emission; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (as many as the pool has room for).</summary>
    public void Emit(int count) => Spawn(count, Transform.LocalToWorld);

    /// <summary>Advances the particles and the emission by <paramref name="seconds"/>.</summary>
    public void Simulate(float seconds)
    {
        var dt = Math.Max(0f, seconds);
        Move(dt);
        if (_emitting)
        {
            RunEmission(dt);
        }

        if (DestroyWhenFinished && !IsAlive)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(true);
    }

    protected internal override void LateUpdate()
    {
        // Unscaled time is capped like scaled time so a stalled window does not fire a whole cycle at once.
        Simulate(UseUnscaledTime ? Math.Min(Time.UnscaledDeltaTime, Time.MAX_DELTA) : Time.DeltaTime);
    }

    public override void Emit(DrawList list, in Matrix3x2 view)
    {
        if (_count == 0)
        {
            return;
        }

        Texture? texture = null;
        var source = default(Rect);
        if (!SolidQuads)
        {
            var sprite = Sprite ?? ParticleTextures.SoftDot;
            texture = sprite.Texture;
            source = sprite.Source;
        }

        var space = SimulationSpace == ParticleSimulationSpace.Local ? Transform.LocalToWorld * view : view;
        var curve = SizeOverLife;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            var life = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            var width = p.StartSize * (curve?.Evaluate(life) ?? 1f);
            var color = p.StartColor * Color.LerpUnclamped(ColorOverLifeStart, ColorOverLifeEnd, life);
            if (width <= 0f || color.A <= 0f)
            {
                continue;
            }

            var height = width * HeightRatio;
            var m = Matrix3x2.CreateRotation(p.Rotation * MathUtil.DEG_TO_RAD) * Matrix3x2.CreateTranslation(p.Position) * space;
            list.AddQuad(texture, source, new Rect(-width * 0.5f, -height * 0.5f, width, height), m, color, Material);
        }
    }

    private void Move(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var gravity = Gravity * dt;
        var damping = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle in; look at slot i again.
                _pool[i] = _pool[--_count];
                i--;
                continue;
            }

            p.Velocity = (p.Velocity + gravity) * damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }
    }

    private void RunEmission(float dt)
    {
        var emitter = Transform.LocalToWorld;
        var duration = (double)Duration;
        var loops = Loop && duration > 0;
        var from = _cycleTime;
        var to = from + dt;
        var includeStart = _cycleStartPending;
        _cycleStartPending = false;

        // The steady rate covers the part of the step inside the cycle (all of it when looping).
        var emitSpan = loops ? dt : Math.Max(0.0, Math.Min(to, duration) - Math.Min(from, duration));
        _emitDebt += RateOverTime * emitSpan;
        var due = (int)Math.Floor(_emitDebt);
        _emitDebt -= due;
        Spawn(due, emitter);

        if (_bursts.Count > 0)
        {
            var first = loops ? (long)Math.Floor(from / duration) : 0;
            var last = loops ? (long)Math.Floor(to / duration) : 0;
            for (var cycle = first; cycle <= last; cycle++)
            {
                var start = loops ? cycle * duration : 0.0;
                foreach (var b in _bursts)
                {
                    var at = start + b.Time;
                    if ((at > from || (includeStart && at == from)) && at <= to && (loops || b.Time <= duration))
                    {
                        Spawn(b.Min == b.Max ? b.Min : GameRandom.Range(b.Min, b.Max + 1), emitter);
                    }
                }
            }
        }

        _cycleTime = to;
        if (!loops && to >= duration)
        {
            _emitting = false;
        }
    }

    private void Spawn(int count, in Matrix3x2 emitter)
    {
        var world = SimulationSpace == ParticleSimulationSpace.World;
        for (var n = 0; n < count && _count < _pool.Length; n++)
        {
            var offset = StartOffset();
            float angle;
            if (RadialDirection && offset != Vector2.Zero)
            {
                angle = MathF.Atan2(offset.Y, offset.X) * MathUtil.RAD_TO_DEG + Jitter();
            }
            else
            {
                angle = DirectionAngle + Jitter();
            }

            var rad = angle * MathUtil.DEG_TO_RAD;
            var velocity = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * StartSpeed.Pick();
            ref var p = ref _pool[_count++];
            p.Position = world ? Vector2.Transform(offset, emitter) : offset;
            p.Velocity = world ? Vector2.TransformNormal(velocity, emitter) : velocity;
            p.Age = 0f;
            p.Lifetime = Math.Max(1e-3f, Lifetime.Pick());
            p.StartSize = StartSize.Pick();
            p.Rotation = StartRotation.Pick();
            p.AngularVelocity = AngularVelocity.Pick();
            p.StartColor = PickColor();
        }
    }

    private float Jitter() => Spread <= 0f ? 0f : GameRandom.Range(-Spread * 0.5f, Spread * 0.5f);

    private Vector2 StartOffset()
    {
        switch (Shape)
        {
            case ParticleShape.Circle:
                {
                    var a = GameRandom.Range(0f, MathF.Tau);
                    var r = EmitFromEdge ? ShapeRadius : ShapeRadius * MathF.Sqrt(GameRandom.Value);
                    return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                }

            case ParticleShape.Box:
                return new Vector2(GameRandom.Range(-0.5f, 0.5f) * ShapeSize.X, GameRandom.Range(-0.5f, 0.5f) * ShapeSize.Y);
            default:
                return Vector2.Zero;
        }
    }

    private Color PickColor()
    {
        var palette = StartColorPalette;
        if (palette is { Length: > 0 })
        {
            return palette[GameRandom.Range(0, palette.Length)];
        }

        return StartColorA == StartColorB ? StartColorA : Color.LerpUnclamped(StartColorA, StartColorB, GameRandom.Value);
    }
}
