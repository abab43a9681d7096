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

    /// <summary>Walking right when <paramref name="direction"/> is above 0, otherwise left.</summary>
    public void Check(out bool needJump, float direction)
    {
        needJump = false;
        var (from, along) = direction > 0 ? (rightPoint, Vector2.UnitX) : (leftPoint, -Vector2.UnitX);
        var origin = (from ?? Transform).Position;
        if (Sense.Ray(origin, along, rayLenght, obstacleMask, out var hit, triggers: false))
        {
            var share = hit.Distance / rayLenght;
            needJump = share > 0 && share <= fraction;
        }
    }
}
