namespace Brawlvane.Combat;

/// <summary>Moves a platform's rigid body along its waypoints; at the end of a one-way trip it stops where it is.</summary>
public sealed class WayPointPhysicsMover : RouteMover
{
    public required RigidBody platform;

    protected override Vector2 PlatformPosition => platform.Position;

    protected override bool HasPlatform => !platform.IsDestroyed;

    protected override void StepToward(Vector2 target, float step) =>
        platform.MoveTo(Maths.MoveTowards(platform.Position, target, step));

    // The next start travels back to the first waypoint instead of jumping there.
    protected override void EndTrip() { }

    protected override void RemovePlatform() => platform.Owner.Active = false;
}
