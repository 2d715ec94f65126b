using System.Numerics;
using System.Runtime.InteropServices;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Engine.UI;

namespace Dovel.Engine.Animation;

/// <summary>
/// A small particle effect drawn on the canvas: while playing it emits <see cref="EmissionRate"/>
/// particles a second (plus a <see cref="Burst"/> at the start) for <see cref="Duration"/> seconds, or
/// until stopped when looping. Each particle flies from the object's pivot at <see cref="Speed"/> in a
/// direction within <see cref="Spread"/> degrees of <see cref="Direction"/>, falls with
/// <see cref="Gravity"/>, and over its <see cref="Lifetime"/> goes from the start to the end size and
/// colour (times the graphic's own colour). Particles move with the object. It plays when its object
/// is shown unless <see cref="PlayOnEnable"/> is off, and never catches the pointer.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    [Serialized] private Sprite? sprite;
    [Serialized] private bool playOnEnable = true;
    [Serialized] private bool loop;
    [Serialized] private float duration = 1f;
    [Serialized] private float emissionRate = 10f;
    [Serialized] private int burst;
    [Serialized] private float lifetime = 1f;
    [Serialized] private float speed = 100f;
    [Serialized] private float direction = 90f;
    [Serialized] private float spread = 360f;
    [Serialized] private float gravity;
    [Serialized] private float startSize = 16f;
    [Serialized] private float endSize = 16f;
    [Serialized] private Color startColor = Color.White;
    [Serialized] private Color endColor = Color.White.WithAlpha(0f);
    [Serialized] private int maxParticles = 200;

    private readonly List<Particle> particles = new();
    private readonly List<Vertex> vertices = new();
    private bool emitting;
    private float emittedFor;
    private float owed;

    public Sprite? Sprite { get => sprite; set => sprite = value; }
    public bool PlayOnEnable { get => playOnEnable; set => playOnEnable = value; }
    public bool Loop { get => loop; set => loop = value; }
    public float Duration { get => duration; set => duration = Math.Max(0f, value); }
    public float EmissionRate { get => emissionRate; set => emissionRate = Math.Max(0f, value); }
    public int Burst { get => burst; set => burst = Math.Max(0, value); }
    public float Lifetime { get => lifetime; set => lifetime = Math.Max(0f, value); }
    public float Speed { get => speed; set => speed = value; }

    /// <summary>Degrees counter-clockwise from the x axis (90 is up).</summary>
    public float Direction { get => direction; set => direction = value; }

    /// <summary>Width in degrees of the cone the particles leave in (360: every way).</summary>
    public float Spread { get => spread; set => spread = value; }

    /// <summary>Downward acceleration in canvas units per second squared.</summary>
    public float Gravity { get => gravity; set => gravity = value; }

    public float StartSize { get => startSize; set => startSize = value; }
    public float EndSize { get => endSize; set => endSize = value; }
    public Color StartColor { get => startColor; set => startColor = value; }
    public Color EndColor { get => endColor; set => endColor = value; }
    public int MaxParticles { get => maxParticles; set => maxParticles = Math.Max(0, value); }

    /// <summary>Source of the particles' directions; replace it for a repeatable effect.</summary>
    public Random Random { get; set; } = new();

    /// <summary>True while emitting or while any particle is still alive.</summary>
    public bool IsAlive() => emitting || particles.Count > 0;

    /// <summary>True while new particles are emitted.</summary>
    public bool IsEmitting => emitting;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => particles.Count;

    /// <summary>Starts emitting from the beginning, with the burst at once.</summary>
    public void Play()
    {
        emitting = true;
        emittedFor = 0f;
        owed = 0f;
        for (var i = 0; i < burst; i++) Emit();
    }

    /// <summary>Stops emitting; the live particles finish their lives.</summary>
    public void Stop() => emitting = false;

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Clear()
    {
        emitting = false;
        particles.Clear();
    }

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisable() => Clear();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var span = CollectionsMarshal.AsSpan(particles);
        for (var i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            p.Age += dt;
            p.Velocity.Y -= gravity * dt;
            p.Position += p.Velocity * dt;
        }
        particles.RemoveAll(p => p.Age >= lifetime);
        if (!emitting) return;
        var active = loop ? dt : Math.Min(dt, duration - emittedFor);
        emittedFor += dt;
        owed += emissionRate * Math.Max(0f, active);
        while (owed >= 1f)
        {
            owed -= 1f;
            Emit();
        }
        if (!loop && emittedFor >= duration) emitting = false;
    }

    private void Emit()
    {
        if (particles.Count >= maxParticles || lifetime <= 0f) return;
        var angle = (direction + ((float)Random.NextDouble() - 0.5f) * spread) * MathF.PI / 180f;
        particles.Add(new Particle { Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed });
    }

    public override bool HitTest(Vector2 world) => false;

    public override void Draw(DrawContext ctx)
    {
        if (particles.Count == 0) return;
        var tint = DrawColor(ctx);
        if (tint.A <= 0f) return;
        var world = Transform.WorldMatrix;
        var uv = sprite is null ? new RectangleF(0, 0, 1, 1)
            : new RectangleF(sprite.Rect.X / sprite.Texture.Width, sprite.Rect.Y / sprite.Texture.Height,
                sprite.Rect.Width / sprite.Texture.Width, sprite.Rect.Height / sprite.Texture.Height);
        vertices.Clear();
        foreach (var p in particles)
        {
            var t = lifetime > 0f ? p.Age / lifetime : 1f;
            var size = startSize + (endSize - startSize) * t;
            var color = Color.Lerp(startColor, endColor, t) * tint;
            if (size <= 0f || color.A <= 0f) continue;
            DrawContext.AddQuad(vertices, world, new RectangleF(p.Position.X - size / 2, p.Position.Y - size / 2, size, size), uv, color);
        }
        if (vertices.Count > 0) ctx.Renderer.DrawTriangles(sprite?.Texture, CollectionsMarshal.AsSpan(vertices));
    }
}
