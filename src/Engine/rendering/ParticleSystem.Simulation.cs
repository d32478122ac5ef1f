using System.Numerics;

namespace ArenaBrawl.Engine;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    [NotCopied] private Particle[] _buffer = Array.Empty<Particle>();
    [NotCopied] private int _count;
    [NotCopied] private bool _playing;
    [NotCopied] private bool _startedOnce;
    [NotCopied] private float _time;
    [NotCopied] private float _emitDebt;
    [NotCopied] private int _nextBurst;
    [NotCopied] private RandomSource _random = new(1);

    /// <summary>Starts (or restarts) the emission cycle from its beginning; live particles stay.</summary>
    public void Play()
    {
        _playing = true;
        _time = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles vanish too, otherwise they live out their lives.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) _count = 0;
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        int limit = Math.Max(0, MaxParticles);
        if (count <= 0 || _count >= limit) return;
        // A burst is made room for at once, so an effect's first burst costs one buffer, not a doubling series.
        int needed = Math.Min(limit, _count + count);
        if (_buffer.Length < needed) Grow(Math.Min(limit, Math.Max(needed, Math.Max(16, _buffer.Length * 2))));
        for (int i = 0; i < count && _count < limit; i++) Spawn();
    }

    // Effects are made and destroyed many times a match: their buffers come from, and go back to,
    // the world's render system, so a new effect reuses the particles of a spent one.
    private void Grow(int length)
    {
        var render = RenderWorld.Of(World);
        var next = render.RentParticles(length);
        Array.Copy(_buffer, next, _count);
        render.ReturnParticles(_buffer);
        _buffer = next;
    }

    private void ReleaseBuffer()
    {
        World.GetSystem<RenderWorld>()?.ReturnParticles(_buffer);
        _buffer = Array.Empty<Particle>();
        _count = 0;
    }

    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        Age(dt);
        if (!_playing) return;
        EmitBursts(_time);
        _time += dt;
        EmitBursts(_time);
        _emitDebt += MathF.Max(0f, EmissionRate) * dt;
        int whole = (int)_emitDebt;
        _emitDebt -= whole;
        Emit(whole);
        if (_time < Duration) return;
        if (Looping && Duration > 0f)
        {
            _time %= Duration;
            _nextBurst = 0;
            EmitBursts(_time);
        }
        else
        {
            _playing = false;
        }
    }

    private void Age(float dt)
    {
        var pull = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        float keep = MathF.Max(0f, 1f - Math.Clamp(Drag, 0f, 1f) * dt);
        int alive = 0;
        for (int i = 0; i < _count; i++)
        {
            var p = _buffer[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + pull) * keep;
            var step = p.Velocity * dt;
            if (CollisionMask != 0 && Collides(p.Position, step)) continue;
            p.Position += step;
            _buffer[alive++] = p;
        }
        _count = alive;
    }

    // A particle's path of this frame, in world space, against the solid colliders of the mask.
    private bool Collides(Vector3 position, Vector3 step)
    {
        float length = step.Length();
        if (length < 1e-6f) return false;
        var from = WorldSpace ? position : Node.TransformPoint(position);
        var along = WorldSpace ? step : Node.TransformDirection(step);
        if (!World.Physics.Raycast(from, along / length, out var hit, along.Length(), CollisionMask, includeTriggers: false)) return false;
        ReportCollision(hit.Collider);
        return true;
    }

    private void ReportCollision(Collider other)
    {
        var components = Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                b.OnParticleCollision(other);
            }
            catch (Exception ex)
            {
                World.Log.Exception($"{b.GetType().Name}.OnParticleCollision on '{Object.Name}'", ex);
            }
        }
    }

    // Each burst of the cycle fires once, in list order, when the cycle time reaches it.
    private void EmitBursts(float to)
    {
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= to)
        {
            Emit(Bursts[_nextBurst].Count);
            _nextBurst++;
        }
    }

    private void Spawn()
    {
        var (offset, direction) = ShapeSample();
        var p = new Particle
        {
            Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(_random)),
            StartSize = MathF.Max(0f, StartSize.Pick(_random)),
        };
        var velocity = direction * StartSpeed.Pick(_random);
        if (WorldSpace)
        {
            p.Position = Node.TransformPoint(offset);
            p.Velocity = Node.TransformDirection(velocity);
        }
        else
        {
            p.Position = offset;
            p.Velocity = velocity;
        }
        _buffer[_count++] = p;
    }

    private (Vector3 Offset, Vector3 Direction) ShapeSample()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                var d = _random.OnUnitSphere();
                return (d * ShapeRadius * MathF.Cbrt(_random.NextFloat()), d);
            }
            case ParticleShape.Hemisphere:
            {
                var d = _random.OnUnitSphere();
                d.Y = MathF.Abs(d.Y);
                return (d * ShapeRadius * MathF.Cbrt(_random.NextFloat()), d);
            }
            case ParticleShape.Cone:
            {
                var disc = _random.InsideUnitCircle() * ShapeRadius;
                float angle = Math.Clamp(ShapeAngle, 0f, 89f) * MathUtil.Deg2Rad;
                // Directions spread over the cone by the same disc point, so particles fan out from the rim.
                var unit = ShapeRadius > 1e-6f ? disc / ShapeRadius : _random.InsideUnitCircle();
                var spread = unit * MathF.Tan(angle);
                var dir = Vector3.Normalize(new Vector3(spread.X, spread.Y, 1f));
                return (new Vector3(disc.X, disc.Y, 0f), dir);
            }
            default:
                return (Vector3.Zero, Vector3.UnitZ);
        }
    }
}
