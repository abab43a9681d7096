namespace Brawlvane.Combat;

/// <summary>Keeps a flying projectile turned along its flight.</summary>
public sealed class ProjectileRotation : Component
{
    public Axis axis;
    public RigidBody? rb;

    /// <summary>Points the other way along the flight.</summary>
    public bool flip;

    protected override void OnCreate() => rb ??= Owner.GetInParent<RigidBody>();

    // In the step, where the transform is exact, so that turning it does not drag the body back to a drawn pose.
    protected override void OnPhysicsStep()
    {
        var d = rb?.Velocity.Normalized() ?? Vector2.Zero;
        if (d == Vector2.Zero)
            return;
        if (flip)
            d = -d;
        Transform.Rotation = axis == Axis.hor ? d.Angle() : d.Angle() - 90;
    }

#pragma warning disable CS8981 // The name is all lower case, which the compiler would rather keep for keywords.
    public enum Axis
    {
        hor = 0,
        vert = 1,
    }
#pragma warning restore CS8981
}
