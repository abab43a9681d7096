using Flopnik.HealthSystem;

namespace Brawlvane.Combat;

/// <summary>The dragon gun's bullet: it bends toward the closest opponent in range, never faster than it was.</summary>
public sealed class DragonGunBullet : Component
{
    /// <summary>The steering force.</summary>
    public float force;

    /// <summary>How near an opponent must be to be chased, in world units.</summary>
    public float distance;

    public CollisionEffectsController? colCon;
    public RigidBody? rb;

    /// <summary>The speed cap of this flight: the speed at its first homing step; 0 until then.</summary>
    public float startMagn;

    public Ref<Health> closestTarget;

    protected override void OnCreate()
    {
        colCon = Owner.Get<CollisionEffectsController>();
        rb = Owner.Get<RigidBody>();
    }

    // A pooled bullet would otherwise chase its last target, perhaps its new shooter, at its last speed.
    protected override void OnEnable() => (closestTarget, startMagn) = (null, 0);

    protected override void OnPhysicsStep()
    {
        if (rb is null || colCon?.targetTransform is not { Length: > 0 } || ClosestTarget() is not { } target)
            return;
        var position = rb.Position;
        var goal = target.Transform.Position;
        if (SqrDist(position, goal) >= distance * distance)
            return;
        if (startMagn == 0)
            startMagn = rb.Velocity.Length();
        // The steering force's share of this step, applied at once so that the cap holds for what the step ends with.
        var steered = rb.Velocity + (goal - position).Normalized() * (force / rb.Mass * Time.StepLength);
        rb.Velocity = steered.Length() > startMagn ? steered.Normalized() * startMagn : steered;
    }

    /// <summary>The first opponent at first; every third frame, whichever living one is closer.</summary>
    public Health? ClosestTarget() => Homing.ClosestTarget(ref closestTarget, colCon?.targetTransform, Transform.Position);

    public static float SqrDist(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);
}
