namespace Brawlvane.Combat;

/// <summary>Sets a hanging chain swinging with one push when the arena starts.</summary>
public sealed class ChainImpulse : Component
{
    public Vector2 force;
    public Transform? forcePoint;
    public RigidBody? rb;

    protected override void OnStart()
    {
        rb ??= Owner.Get<RigidBody>();
        forcePoint ??= Transform;
        rb?.AddImpulse(force, forcePoint.Position);
    }
}
