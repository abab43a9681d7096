namespace ArtificialIntelligence;

/// <summary>Feels for something solid just ahead of the bot's knees, so that the bot jumps it.</summary>
public sealed class RaycastObjects : Component
{
    /// <summary>An obstacle within this share of the feeler's length calls for a jump.</summary>
    public float fraction = 0.5f;

    /// <summary>The feeler's length, in world units.</summary>
    public float rayLenght = 5;
    public Transform? leftPoint, rightPoint;
    public LayerMask obstacleMask = LevelSettings.Current.layerMask.walkableLayer;

    /// <summary>
    /// Heights above the knees at which a bot that is held up feels ahead as well: its chest and its head, which the
    /// end of a low ledge stops though the knees pass under it.
    /// </summary>
    private static readonly float[] heldHeights = [2, 4.2f];

    /// <summary>
    /// Walking right when <paramref name="direction"/> is above 0, otherwise left. A bot that is <paramref name="held"/>,
    /// pushing on without getting on, feels higher up too.
    /// </summary>
    public void Check(out bool needJump, float direction, bool held = false)
    {
        var (from, along) = direction > 0 ? (rightPoint, Vector2.UnitX) : (leftPoint, -Vector2.UnitX);
        var origin = (from ?? Transform).Position;
        needJump = Near(origin, along);
        if (!held)
            return;
        // From the middle of the body, since a feeler that already reaches into the obstacle would not feel it.
        foreach (var height in heldHeights)
            needJump |= Near(new(Transform.Position.X, origin.Y + height), along);
    }

    private bool Near(Vector2 origin, Vector2 along)
    {
        if (!Sense.Ray(origin, along, rayLenght, obstacleMask, out var hit, triggers: false))
            return false;
        var share = hit.Distance / rayLenght;
        return share > 0 && share <= fraction;
    }
}
