using Brawlvane.Engine.Physics;

namespace Brawlvane.Workbench;

/// <summary>Holds a figure's chest upright over its starting place, by damped forces alone.</summary>
internal sealed class FigureBalance : Component
{
    /// <summary>Force for each world unit that the chest is out of place, and for each unit a second that it moves.</summary>
    private const float Stiffness = 300, Damping = 70;

    /// <summary>Torque for each degree of tilt, and for each degree a second of spin.</summary>
    private const float Righting = 10, SpinDamping = 1;

    public required RigidBody chest;
    public required LayerMask ground;
    /// <summary>The chest's place above the ground, in world units.</summary>
    public float height;

    private float homeX;

    protected override void OnStart() => homeX = chest.Position.X;

    protected override void OnPhysicsStep()
    {
        if (!Sense.Ray(chest.Position, -Vector2.UnitY, height + 1, ground, out var hit, triggers: false))
            return;
        var home = new Vector2(homeX, hit.Point.Y + height);
        chest.AddForce((home - chest.Position) * Stiffness - chest.Velocity * Damping);
        chest.AddTorque(-chest.Rotation * Righting - chest.AngularVelocity * SpinDamping);
    }
}
