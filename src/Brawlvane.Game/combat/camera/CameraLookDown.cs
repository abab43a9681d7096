namespace Brawlvane.Combat;

/// <summary>Lowers the view while the local fighter is down low, so that what is below them shows.</summary>
public sealed class CameraLookDown : Component
{
    /// <summary>Below this height of the chest the camera looks down.</summary>
    public float yToCheck = 2.5f;

    /// <summary>Share of the way to the goal covered each frame.</summary>
    public float lerpSpeed = 0.05f;
    public float maxDownOffset = 3;

    public RigidBody? rb;
    public float prevDeltaY;

    public void Apply(ref CameraState state)
    {
        if ((rb is null || rb.IsDestroyed) && Person.Player.LocalPlayerInstance is { IsDestroyed: false } local)
        {
            rb = local.Get<RigidBody>();
            prevDeltaY = 0;
        }
        if (rb is null || rb.IsDestroyed)
            return;
        var goal = rb.Position.Y > yToCheck ? 0 : -maxDownOffset;
        prevDeltaY = Maths.Lerp(prevDeltaY, goal, lerpSpeed);
        state.correction += new Vector2(0, prevDeltaY);
    }
}
