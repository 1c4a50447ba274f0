using System.Numerics;
using Nightfray.Engine.Materials;
using Nightfray.Engine.Rendering;
using Nightfray.Engine.Sprites;

namespace Nightfray.Engine.Particles;

/// <summary>
/// Emits particles at a rate and in bursts over a cycle of <see cref="Duration"/> seconds of scaled game time,
/// moves them with gravity, and draws each as its sprite (or a square) coloured and sized over its life. The
/// particles live in an array made once for <see cref="MaxParticles"/>, so a running system allocates nothing.
/// Its random numbers are its own, so effects never disturb the game's generator.
/// </summary>
public sealed class ParticleSystem : Drawable
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
    }

    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _emitDebt;
    private bool _playing;
    private uint _random;
    private int _spriteId = -1;

    public SpriteCollection? Collection { get; set; }

    /// <summary>The sprite of every particle, by name; none draws squares of <see cref="StartSize"/> units.</summary>
    public string? Sprite { get; set; }

    public Material? Material { get; set; }

    public int MaxParticles { get; set; } = 100;

    public float Duration { get; set; } = 1;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10;

    public List<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>Seconds a particle lives: a range, min and max.</summary>
    public Vector2 Lifetime { get; set; } = new(1, 1);

    /// <summary>Units per second at birth: a range.</summary>
    public Vector2 StartSpeed { get; set; } = new(20, 20);

    /// <summary>Scale of the sprite (or side of the square) at birth: a range.</summary>
    public Vector2 StartSize { get; set; } = new(1, 1);

    /// <summary>Angle of the middle of the spray in degrees, 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>Width of the spray in degrees; 360 sprays all round.</summary>
    public float Spread { get; set; } = 30;

    /// <summary>Units per second squared, in the simulation space.</summary>
    public Vector2 Gravity { get; set; }

    public Colour StartColour { get; set; } = Colour.White;

    public List<ColourKey> ColourOverLife { get; set; } = [];

    /// <summary>(life fraction, size factor) keys.</summary>
    public List<Vector2> SizeOverLife { get; set; } = [];

    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    /// <summary>Seed of the system's own random numbers; 0 takes one from the object's id.</summary>
    public int Seed { get; set; }

    public int ParticleCount => _count;

    /// <summary>Emitting: between <see cref="Play"/> and <see cref="Stop"/>, or the end of a cycle that does not loop.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    public void Play()
    {
        EnsureCapacity();
        if (!_playing)
        {
            _time = 0;
            _emitDebt = 0;
        }
        _playing = true;
    }

    /// <summary>Stops emitting; live particles run out their lives unless cleared as well.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear)
            Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits a number of particles at once, also while stopped.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var origin = Space == SimulationSpace.World ? Transform.Position.Xy() : Vector2.Zero;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var angle = (Direction + (NextFloat() - 0.5f) * Spread) * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (Space == SimulationSpace.World)
            {
                var turned = Vector2.TransformNormal(dir, Transform.LocalToWorld);
                if (turned.LengthSquared() > 1e-12f)
                    dir = Vector2.Normalize(turned);
            }
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = dir * Range(StartSpeed),
                Age = 0,
                Lifetime = MathF.Max(1e-3f, Range(Lifetime)),
                Size = Range(StartSize),
            };
        }
    }

    /// <summary>Advances the system by some seconds, as a frame does.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0)
            return;
        Move(seconds);
        if (_playing)
            EmitOver(seconds);
    }

    protected internal override void Awake()
    {
        _random = Seed != 0 ? (uint)Seed : (uint)InstanceId * 2654435761u | 1;
        if (Collection is not null && Sprite is not null)
        {
            _spriteId = Collection.GetSpriteIdByName(Sprite);
            if (_spriteId < 0)
                Log.Error($"{GameObject.Name}: collection '{Collection.Name}' has no sprite '{Sprite}'");
        }
        if (PlayOnAwake)
            Play();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    public override void Submit(DrawList list, CameraView view)
    {
        if (_count == 0)
            return;
        var def = _spriteId >= 0 ? Collection?.Get(_spriteId) : null;
        var texture = def is null ? TextureId.None : Collection!.Texture.Id;
        var uv = def?.Uv ?? new Rect(0, 0, 1, 1);
        var w = def?.Width ?? 1;
        var h = def?.Height ?? 1;
        var blend = Material?.Blend ?? BlendMode.Alpha;
        var tint = Material is null ? StartColour : StartColour * Material.Tint;
        var toWorld = Space == SimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var life = p.Age / p.Lifetime;
            var size = p.Size * LifeKeys.Evaluate(SizeOverLife, life);
            var colour = (tint * LifeKeys.Evaluate(ColourOverLife, life)).ToAbgr32();
            var hw = w * size / 2;
            var hh = h * size / 2;
            SpriteQuads.Add(
                list,
                view,
                toWorld,
                p.Position.X - hw,
                p.Position.Y - hh,
                p.Position.X + hw,
                p.Position.Y + hh,
                uv,
                texture,
                blend,
                colour
            );
        }
    }

    private void Move(float dt)
    {
        var gravity = Gravity * dt;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
        }
    }

    private void EmitOver(float dt)
    {
        var start = _time;
        var end = _time + dt;
        foreach (var burst in Bursts)
            if (burst.Time >= start && burst.Time < end)
                Emit(burst.Count);
        _emitDebt += EmissionRate * dt;
        var whole = (int)_emitDebt;
        if (whole > 0)
        {
            _emitDebt -= whole;
            Emit(whole);
        }
        _time = end;
        if (Duration > 0 && _time >= Duration)
        {
            if (Looping)
            {
                // Rounding must not decide in which frame a cycle's first burst falls.
                _time = _time - Duration < 1e-4f ? 0 : _time - Duration;
                // Bursts that fall in the part of this frame after the wrap belong to the new cycle.
                foreach (var burst in Bursts)
                    if (burst.Time < _time)
                        Emit(burst.Count);
            }
            else
                _playing = false;
        }
    }

    private void EnsureCapacity()
    {
        var max = Math.Max(0, MaxParticles);
        if (_particles.Length == max)
            return;
        var next = new Particle[max];
        _count = Math.Min(_count, max);
        Array.Copy(_particles, next, _count);
        _particles = next;
    }

    private float Range(Vector2 range) => range.X + (range.Y - range.X) * NextFloat();

    private float NextFloat()
    {
        // xorshift32: small, fast and repeatable for a seed.
        var x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        return (x >> 8) / (float)(1 << 24);
    }
}
