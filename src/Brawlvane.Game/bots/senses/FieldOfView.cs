namespace ArtificialIntelligence;

/// <summary>Whether the bot's eyes see a fighter with nothing solid between, and which way it lies.</summary>
public sealed class FieldOfView : Component
{
    public Transform? EyePoint;

    /// <summary>What blocks sight.</summary>
    public LayerMask obstacleMask;
    public bool CanSeeTarget;
    public Transform? _target;

    public bool ClearLineOfSight(Transform target)
    {
        _target = target;
        var eye = (EyePoint ?? Transform).Position;
        var toTarget = target.Position - eye;
        var distance = toTarget.Length();
        return distance == 0 || !Sense.Ray(eye, toTarget / distance, distance, obstacleMask, out _, triggers: false);
    }

    public void CheckSight(Transform? target)
    {
        if (target is not null)
            CanSeeTarget = ClearLineOfSight(target);
    }

    public bool IsOnSight(Transform target)
    {
        CheckSight(target);
        return CanSeeTarget;
    }

    /// <summary>From the bot toward the target; a target on the bot itself gives no direction rather than NaN.</summary>
    public Vector2 NormalizedDirection(Transform target)
    {
        var toTarget = target.Position - Transform.Position;
        return toTarget == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toTarget);
    }
}
