using Quillmere.Engine.Assets;
using Quillmere.Engine.Scene;
using SkiaSharp;

namespace Quillmere.Engine.Drawing;

/// <summary>Where particles live once emitted: moving with their node, or left behind where they were born.</summary>
public enum ParticleSpace { Local, World }

/// <summary>Where particles are born: at the pivot, anywhere in the node's rectangle, or in its inner disc.</summary>
public enum EmitShape { Point, Rect, Circle }

/// <summary>A number of particles emitted at once, at a time of each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>A value drawn evenly between two bounds for each particle; one number means exactly that.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static implicit operator ValueRange(float value) => new(value, value);
    public static implicit operator ValueRange((float Min, float Max) range) => new(range.Min, range.Max);

    public float Pick(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();
}

/// <summary>
/// Emits small pictures that fly, fall, turn, grow or shrink and change colour over their lives, as sparkles and
/// the bursts of cleared lines. Emission runs in cycles of <see cref="Duration"/>: a steady <see cref="Rate"/> and
/// <see cref="Bursts"/> at set times, once or looping. Chance comes from the decoration stream, so effects never
/// change a deal. Particles live in a pool of <see cref="MaxParticles"/>: once running nothing is allocated.
/// </summary>
public sealed class Particles : Graphic
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, StartSize, EndSize, Rotation, Spin;
    }

    Particle[] _pool = [];
    int _alive;
    List<ParticleBurst> _bursts = [];
    float _time, _debt;
    bool _playing, _emitting;
    Sprite? _sprite;
    SKPaint _paint = new() { IsAntialias = true };
    SKRect[] _source = new SKRect[1];
    SKRotationScaleMatrix[] _place = new SKRotationScaleMatrix[1];
    SKColor[] _tint = new SKColor[1];
    readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public Particles() => HitTarget = false;

    /// <summary>Runs once when emission has ended and the last particle has died.</summary>
    public event Action? Finished;

    /// <summary>The picture of each particle; without one, particles are round dots.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set { _sprite = value; Node?.Runtime.Invalidate(); }
    }

    /// <summary>Sets the picture by address; an unknown address is reported and leaves dots.</summary>
    public string? Address
    {
        set => Sprite = value is null ? null : (Node?.Runtime ?? Runtime.Current).Assets.Sprite(value);
    }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1;
    public bool Loop { get; set; } = true;
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Particles a second, emitted evenly through the cycle.</summary>
    public float Rate { get; set; } = 10;

    public List<ParticleBurst> Bursts => _bursts;

    /// <summary>Seconds a particle lives.</summary>
    public ValueRange Lifetime { get; set; } = (0.6f, 1f);

    /// <summary>Design pixels a second at birth.</summary>
    public ValueRange Speed { get; set; } = (100f, 200f);

    /// <summary>Degrees counter-clockwise from the right in which particles set off; 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width in degrees of the cone around <see cref="Direction"/>; 360 sends them every way.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Design pixels a second, each second, in the space the particles live in; y is up.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How fast particles lose speed: the share lost is 1 - e^(-drag × seconds).</summary>
    public float Drag { get; set; }

    /// <summary>Width of a particle at birth and at death, in design pixels; unset, the end is the start.</summary>
    public ValueRange StartSize { get; set; } = (24f, 32f);
    public ValueRange? EndSize { get; set; }

    /// <summary>Colour and opacity at birth and at death, multiplied by the graphic's own colour.</summary>
    public SKColor StartColor { get; set; } = SKColors.White;
    public SKColor EndColor { get; set; } = SKColors.White;

    /// <summary>Degrees at birth, and degrees a second while alive.</summary>
    public ValueRange StartRotation { get; set; }
    public ValueRange Spin { get; set; }

    public EmitShape Shape { get; set; }
    public ParticleSpace Space { get; set; }

    /// <summary>Runs on real time, through pauses and slow motion.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Destroys the node once <see cref="Finished"/> has run, for one-shot effects.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Whether the system is emitting.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => _emitting || _alive > 0;

    public int AliveCount => _alive;

    /// <summary>
    /// A one-shot burst under <paramref name="parent"/> at a place in its space: <paramref name="count"/> particles
    /// at once, then the node destroys itself when the last has died. <paramref name="setup"/> sets the look.
    /// </summary>
    public static Particles Burst(Node parent, Vector2 position, int count, Action<Particles>? setup = null)
    {
        var particles = new Particles { Loop = false, Rate = 0, Duration = 0, DestroyWhenDone = true };
        particles.Bursts.Add(new(0, count));
        setup?.Invoke(particles);
        parent.Add(new Node("Burst") { Position = position, Size = Vector2.Zero }.With(particles));
        return particles;
    }

    /// <summary>Starts a fresh emission cycle; particles still alive go on.</summary>
    public void Play()
    {
        EnsurePool();
        _time = 0;
        _debt = 0;
        _emitting = _playing = true;
        Node?.Runtime.Invalidate();
    }

    /// <summary>Stops emitting: the living die out, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every living particle at once.</summary>
    public void Clear()
    {
        if (_alive == 0) return;
        _alive = 0;
        Node?.Runtime.Invalidate();
    }

    /// <summary>Emits particles now, outside the cycle.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        _playing = true;
        var random = Runtime.Decor;
        for (var i = 0; i < count && _alive < _pool.Length; i++) Spawn(ref _pool[_alive++], random);
        Runtime.Invalidate();
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart && !_playing) Play();
    }

    protected internal override void OnFrame() => Simulate(Runtime.Time.DeltaFor(Unscaled));

    protected internal override void OnCopied()
    {
        _pool = [];
        _alive = 0;
        _bursts = [.. _bursts];
        _playing = _emitting = false;
        _paint = new() { IsAntialias = true };
        _source = new SKRect[1];
        _place = new SKRotationScaleMatrix[1];
        _tint = new SKColor[1];
    }

    void EnsurePool()
    {
        var size = Math.Max(0, MaxParticles);
        if (_pool.Length == size) return;
        var pool = new Particle[size];
        _alive = Math.Min(_alive, size);
        Array.Copy(_pool, pool, _alive);
        _pool = pool;
    }

    /// <summary>One update: emission, then motion and ageing, then the end of a finished system.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0) return;
        if (_emitting) Emission(dt);
        var gravity = Gravity * dt;
        var keep = Drag > 0 ? MathF.Exp(-Drag * dt) : 1;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last living particle takes the dead one's slot, so the living stay packed at the front.
                _pool[i--] = _pool[--_alive];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
        if (_alive > 0 || _emitting) Runtime.Invalidate();
        if (_playing && !_emitting && _alive == 0)
        {
            _playing = false;
            Runtime.Invalidate();
            Finished?.Invoke();
            if (DestroyWhenDone) Node.Destroy();
        }
    }

    void Emission(float dt)
    {
        var duration = MathF.Max(0.01f, Duration);
        var from = _time;
        _time += dt;
        _debt += Rate * dt;
        var steady = (int)_debt;
        _debt -= steady;
        if (steady > 0) Emit(steady);
        if (_time < duration)
        {
            FireBursts(from, _time);
            return;
        }
        FireBursts(from, duration);
        if (!Loop)
        {
            _emitting = false;
            return;
        }
        _time -= duration;
        FireBursts(0, _time);
    }

    /// <summary>Fires the bursts whose time lies in [from, to) of the cycle.</summary>
    void FireBursts(float from, float to)
    {
        for (var i = 0; i < _bursts.Count; i++)
            if (_bursts[i].Time >= from && _bursts[i].Time < to) Emit(_bursts[i].Count);
    }

    void Spawn(ref Particle p, Random random)
    {
        var local = Shape switch
        {
            EmitShape.Rect => RandomIn(Node.LocalRect, random),
            EmitShape.Circle => RandomInDisc(Node.LocalRect, random),
            _ => Vector2.Zero,
        };
        var angle = (Direction + (random.NextSingle() - 0.5f) * Spread) * MathF.PI / 180;
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed.Pick(random);
        p.Rotation = StartRotation.Pick(random);
        if (Space == ParticleSpace.World)
        {
            var world = Node.WorldMatrix;
            local = Vector2.Transform(local, world);
            velocity = Vector2.TransformNormal(velocity, world);
            p.Rotation += Node.WorldRotation;
        }
        p.Position = local;
        p.Velocity = velocity;
        p.Age = 0;
        p.Life = MathF.Max(0.001f, Lifetime.Pick(random));
        p.StartSize = StartSize.Pick(random);
        p.EndSize = EndSize is { } end ? end.Pick(random) : p.StartSize;
        p.Spin = Spin.Pick(random);
    }

    static Vector2 RandomIn(Rect rect, Random random)
        => new(rect.X + rect.Width * random.NextSingle(), rect.Y + rect.Height * random.NextSingle());

    static Vector2 RandomInDisc(Rect rect, Random random)
    {
        var radius = MathF.Min(rect.Width, rect.Height) / 2 * MathF.Sqrt(random.NextSingle());
        var angle = random.NextSingle() * MathF.Tau;
        return rect.Center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    public override void Draw(SKCanvas canvas, SKRect rect, float alpha)
    {
        if (_alive == 0) return;
        var world = Space == ParticleSpace.World;
        Matrix3x2 toLocal = default;
        if (world && !Matrix3x2.Invert(Node.WorldMatrix, out toLocal)) return;
        var turn = world ? Node.WorldRotation : 0;
        var tint = Faded(alpha);
        SKImage? image = null;
        if (_sprite is not null)
        {
            var largest = MathF.Max(StartSize.Max, EndSize?.Max ?? 0);
            var m = canvas.TotalMatrix;
            var device = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
            var native = MathF.Max(1, MathF.Max(_sprite.NativeSize.X, _sprite.NativeSize.Y));
            image = _sprite.Raster(device * largest / native);
            if (image is not null) _source[0] = SKRect.Create(0, 0, image.Width, image.Height);
        }
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _pool[i];
            var t = p.Age / p.Life;
            var size = p.StartSize + (p.EndSize - p.StartSize) * t;
            var color = Multiply(ColorMath.Lerp(StartColor, EndColor, t), tint);
            if (color.Alpha == 0 || size <= 0) continue;
            var at = world ? Vector2.Transform(p.Position, toLocal) : p.Position;
            // The canvas runs y down: heights and turns flip.
            if (image is null)
            {
                _paint.Color = color;
                canvas.DrawCircle(at.X, -at.Y, size / 2, _paint);
                continue;
            }
            var scale = size / MathF.Max(image.Width, image.Height);
            _place[0] = SKRotationScaleMatrix.CreateDegrees(scale, -(p.Rotation - turn), at.X, -at.Y,
                image.Width / 2f, image.Height / 2f);
            _tint[0] = color;
            // With bounds given the call allocates nothing; a turned square stays inside its width each way.
            var bounds = new SKRect(at.X - size, -at.Y - size, at.X + size, -at.Y + size);
            canvas.DrawAtlas(image, _source, _place, _tint, SKBlendMode.Modulate, _sampling, bounds, _paint);
        }
    }

    static SKColor Multiply(SKColor a, SKColor b) => new(
        (byte)(a.Red * b.Red / 255), (byte)(a.Green * b.Green / 255),
        (byte)(a.Blue * b.Blue / 255), (byte)(a.Alpha * b.Alpha / 255));
}
