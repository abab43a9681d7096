/*
 * Supplies the platform side of RouteMover: the base picks the waypoint and times the pauses, then
 * calls in here to step, place or remove the platform. Both steps and jumps go through the rigid
 * body if one was found at start, else through the transform.
 */
namespace Brawlvane.Combat;

/// <summary>Moves a platform object along its waypoints: through its rigid body when it has one, else by its position.</summary>
public sealed class WaypointMover : RouteMover
{
    public required SceneObject platform;
    public RigidBody? rb;
    public bool hasRb;

    protected override void OnStart()
    {
        // Looked up before the base start, which offline may call SetRandomWP at once and so
        // already needs the body to place the platform.
        rb = platform.Get<RigidBody>();
        hasRb = rb is not null;
        base.OnStart();
    }

    protected override Vector2 PlatformPosition => platform.Transform.Position;

    protected override bool HasPlatform => !platform.IsDestroyed;

    public override void SetRandomWP(int i)
    {
        base.SetRandomWP(i);
        if (i >= 0 && i < myWaypoints.Count)
            Place(myWaypoints[i].Position);
    }

    protected override void StepToward(Vector2 target, float step)
    {
        var next = Maths.MoveTowards(PlatformPosition, target, step);
        if (hasRb && rb is not null)
            rb.MoveTo(rb.Position + (next - PlatformPosition));
        else
            platform.Transform.Position = next;
    }

    protected override void EndTrip() => Place(myWaypoints[0].Position);

    protected override void RemovePlatform() => platform.Active = false;

    private void Place(Vector2 at)
    {
        if (hasRb && rb is not null)
            rb.Position = at;
        else
            platform.Transform.Position = at;
    }
}
