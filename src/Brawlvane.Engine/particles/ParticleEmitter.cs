using System.Runtime.InteropServices;
using Brawlvane.Engine.Animation;

namespace Brawlvane.Engine;

/// <summary>
/// Throws out short-lived sprites. They are simulated whether or not anything is drawn, so gameplay may wait for
/// <see cref="Stopped"/>. Lengths are in the object's units, times in seconds, angles in degrees.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    public required Sprite sprite;
    public Blend blend;
    public bool playOnEnable = true;
    public bool loops;
    /// <summary>Keeps going while the game is paused.</summary>
    public bool realTime;
    /// <summary>Particles move with the object, instead of staying behind in the world.</summary>
    public bool followsObject;
    /// <summary>How long one round of emission lasts.</summary>
    public float duration = 1;
    /// <summary>Particles thrown at the start of each round.</summary>
    public int burst;
    /// <summary>Particles a second during the round.</summary>
    public float rate;
    /// <summary>Half the axes of the ellipse in which particles are born.</summary>
    public Vector2 area;
    /// <summary>The direction of flight, from the object's x axis.</summary>
    public Between direction = new(0, 360);
    public Between speed = 0, lifetime = 1, rotation = 0, spin = 0;
    /// <summary>A particle's width.</summary>
    public Between size = 1;
    /// <summary>Points each particle along its flight, as for sparks.</summary>
    public bool facesMotion;
    public Vector2 acceleration;
    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float drag;
    public Color color = Color.White;
    /// <summary>The colour at the end of a particle's life, when it changes.</summary>
    public Color? endColor;
    /// <summary>Factors over a particle's life, which runs from 0 to 1.</summary>
    public Curve? sizeOverLife, alphaOverLife;

    private readonly List<Particle> particles = [];
    private bool emitting;
    private float roundTime, owed;

    /// <summary>Raised when emission has ended and the last particle is gone.</summary>
    public event Action? Stopped;

    public bool IsPlaying { get; private set; }
    public int Count => particles.Count;

    /// <summary>Starts a round, here and in the emitters below. Living particles stay.</summary>
    public void Play() => ForFamily(static emitter => emitter.Begin());

    /// <summary>Ends emission, here and in the emitters below. Living particles live out their lives.</summary>
    public void Stop() => ForFamily(static emitter => emitter.emitting = false);

    /// <summary>Removes the living particles, here and in the emitters below.</summary>
    public void Clear() => ForFamily(static emitter => emitter.particles.Clear());

    /// <summary>Rasterising for the largest size spares the host a new picture for every size in between.</summary>
    private float PixelsPerUnit(in Matrix3x2 toScreen)
    {
        var unit = followsObject ? 1 : DrawList.LargestScale(Transform.LocalToWorld);
        return size.Max * unit * LargestGrowth() / sprite.Size.X * DrawList.LargestScale(toScreen);
    }

    /// <summary>The most that <see cref="sizeOverLife"/> grows a particle.</summary>
    private float LargestGrowth()
    {
        var most = 1f;
        if (sizeOverLife is { } growth)
        {
            most = 0;
            // By index: a foreach over the list would box its enumerator for every emitter drawn or prepared, each frame.
            var keys = growth.Keys;
            for (var i = 0; i < keys.Count; i++)
                most = MathF.Max(most, keys[i].Value);
        }

        return most;
    }

    public override void Prepare(DrawList list, in Matrix3x2 worldToScreen) =>
        list.Prepare(sprite, PixelsPerUnit(followsObject ? Transform.LocalToWorld * worldToScreen : worldToScreen));

    public override void Draw(DrawList list, in Matrix3x2 worldToScreen)
    {
        var toScreen = followsObject ? Transform.LocalToWorld * worldToScreen : worldToScreen;
        var unit = followsObject ? 1 : DrawList.LargestScale(Transform.LocalToWorld);
        var pixelsPerUnit = PixelsPerUnit(toScreen);
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            var scale = particle.Size * unit * (sizeOverLife?.Evaluate(life) ?? 1) / sprite.Size.X;
            var angle = facesMotion ? particle.Velocity.Angle() : particle.Rotation + particle.Spin * particle.Age;
            var tint = Color.Lerp(color, endColor ?? color, life);
            tint = tint.WithAlpha(tint.A * Maths.Clamp01(alphaOverLife?.Evaluate(life) ?? 1));
            var placement = Maths.Placement(particle.Position, angle, new Vector2(scale)) * toScreen;
            list.AddRegion(sprite, sprite.Bounds, new Rect(0, 0, 1, 1), placement, tint, pixelsPerUnit, blend);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        particles.Clear();
        IsPlaying = emitting = false;
    }

    protected override void OnLateFrame()
    {
        if (!IsPlaying)
            return;
        var seconds = realTime ? Time.RealDelta : Time.Delta;
        Move(seconds);
        if (emitting)
            EmitFor(seconds);
        if (emitting || particles.Count > 0)
            return;
        IsPlaying = false;
        Stopped?.Invoke();
    }

    private void ForFamily(Action<ParticleEmitter> action) => Visit(Owner, action);

    private static void Visit(SceneObject node, Action<ParticleEmitter> action)
    {
        foreach (var component in node.Components)
        {
            if (component is ParticleEmitter { IsRunning: true } emitter)
                action(emitter);
        }
        foreach (var child in node.Children)
            Visit(child, action);
    }

    /// <summary>The burst waits for the late frame, since a pooled effect is often placed just after it is switched on.</summary>
    private void Begin() => (IsPlaying, emitting, roundTime, owed) = (true, true, 0, burst);

    private void EmitFor(float seconds)
    {
        owed += rate * MathF.Min(seconds, loops ? seconds : duration - roundTime);
        for (; owed >= 1; owed--)
            Emit();
        roundTime += seconds;
        if (roundTime < duration)
            return;
        emitting = loops;
        roundTime = 0;
        owed += burst;
    }

    private void Emit()
    {
        var random = Owner.Runtime.CosmeticRandom;
        var position = Maths.Direction(random.NextSingle() * 360) * MathF.Sqrt(random.NextSingle()) * area;
        var velocity = Maths.Direction(direction.Draw(random)) * speed.Draw(random);
        var space = followsObject ? Matrix3x2.Identity : Transform.LocalToWorld;
        particles.Add(new Particle
        {
            Position = Vector2.Transform(position, space),
            Velocity = Vector2.TransformNormal(velocity, space),
            Lifetime = MathF.Max(lifetime.Draw(random), 0.001f),
            Size = size.Draw(random),
            Rotation = rotation.Draw(random),
            Spin = spin.Draw(random),
        });
    }

    private void Move(float seconds)
    {
        var kept = MathF.Exp(-drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + acceleration * seconds) * kept;
            particle.Position += particle.Velocity * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Size, Rotation, Spin;
    }
}
