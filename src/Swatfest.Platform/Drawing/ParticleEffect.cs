using System;
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Drawing;

/// <summary>
/// A burst of sprite particles: after <see cref="startDelay"/> seconds it emits
/// <see cref="burstCount"/> particles that fly out at a speed within a spread, fall with
/// gravity, and change colour and size over their lifetime.
/// </summary>
public sealed class ParticleEffect : Component
{
    public Sprite? sprite;
    public float startDelay;
    public int burstCount = 12;
    public float lifetime = 0.8f;
    public float minSpeed = 1.5f;
    public float maxSpeed = 3f;

    /// <summary>Direction of the burst in degrees (0 is +x) and the spread around it.</summary>
    public float direction = 90f;
    public float spread = 360f;

    /// <summary>World units per second squared, pulling down.</summary>
    public float gravity;
    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0f);
    public float startSize = 0.3f;
    public float endSize = 0.1f;
    public bool playOnStart = true;
    public int sortingOrder;

    [NotCloned]
    private readonly List<Particle> particles = new();

    [NotCloned]
    private double emitAt = double.NaN;

    [NotCloned]
    private bool held;

    [NotCloned]
    private double heldAt;

    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>
    /// While set the burst stands still and stays drawn, and a start still to come waits as long as the
    /// hold lasts; switching the component off instead would hide it.
    /// </summary>
    public bool Held
    {
        get => held;
        set
        {
            if (held == value)
            {
                return;
            }

            held = value;
            var now = World.Time.GameTime;
            if (held)
            {
                heldAt = now;
            }
            else if (!double.IsNaN(emitAt))
            {
                emitAt += now - heldAt;
            }
        }
    }

    /// <summary>True while it waits to emit or has live particles.</summary>
    public bool IsPlaying => !double.IsNaN(emitAt) || particles.Count > 0;

    public void Play() => emitAt = World.Time.GameTime + startDelay;

    public void Stop()
    {
        emitAt = double.NaN;
        particles.Clear();
    }

    protected override void OnStart()
    {
        if (playOnStart)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (held)
        {
            return;
        }

        var time = World.Time;
        if (!double.IsNaN(emitAt) && time.GameTime >= emitAt - 1e-9)
        {
            emitAt = double.NaN;
            Emit();
        }

        var dt = time.DeltaTime;
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity += new Vector2(0f, -gravity * dt);
            p.Position += new Vector3(p.Velocity * dt, 0f);
        }
    }

    /// <summary>Colour and size of a particle now.</summary>
    public (Color Color, float Size) Look(Particle p)
    {
        var t = lifetime > 0f ? Math.Clamp(p.Age / lifetime, 0f, 1f) : 1f;
        return (Color.Lerp(startColor, endColor, t), startSize + (endSize - startSize) * t);
    }

    private void Emit()
    {
        var random = World.Random;
        var origin = Transform.Position;
        for (var i = 0; i < burstCount; i++)
        {
            var angle = (direction + random.Range(-spread * 0.5f, spread * 0.5f)) * MathF.PI / 180f;
            var speed = random.Range(minSpeed, maxSpeed);
            particles.Add(new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Rotation = random.Range(0f, 360f),
            });
        }
    }

    public sealed class Particle
    {
        public Vector3 Position { get; set; }
        public Vector2 Velocity { get; set; }
        public float Rotation { get; set; }
        public float Age { get; set; }
    }
}
