namespace Brawlvane.Match;

/// <summary>Water that holds up what falls into it, and slows it, once it is switched on.</summary>
public sealed class Buoyancy : Component
{
    /// <summary>How much of its weight the water carries, and how quickly it takes away speed, a second.</summary>
    public float lift = 1.15f, damping = 3;

    /// <summary>The pull that the water works against, in world units a second squared.</summary>
    public float gravity = 9.81f;

    protected override void OnTriggerStay(Shape other)
    {
        if (!Enabled || other.Owner.Get<RigidBody>() is not { IsKinematic: false } body)
            return;
        body.AddForce(new Vector2(0, body.Mass * body.GravityScale * gravity * lift));
        body.Velocity *= MathF.Max(0, 1 - damping * Time.StepLength);
    }
}
