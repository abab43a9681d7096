namespace Brawlvane.Combat;

/// <summary>
/// Takes the view over from the fight's framing at the end of a round and keeps the fighter who fell, or who remains, in
/// the middle of it, at the size the framing had.
/// </summary>
public sealed class DeathCamera : Component
{
    private Ref<Transform> target;

    /// <summary>Half the view's height, in world units, copied from the fight camera when the target is chosen.</summary>
    public float size;

    /// <summary>The view follows only while this is on; the slow ending switches it on.</summary>
    public bool following;

    /// <summary>The fighter to keep in view, or null.</summary>
    public Transform? Target => target.Value;

    public void Follow(SceneObject fighter, float viewSize)
    {
        target = fighter.Transform;
        size = viewSize;
    }

    /// <summary>Where the view should be centred and how large it should be, while it follows.</summary>
    public bool TryFraming(out Vector2 centre, out float viewSize)
    {
        (centre, viewSize) = (default, size);
        if (!following || Target is not { } fighter)
            return false;
        centre = fighter.Position;
        return true;
    }
}
