namespace Brawlvane.Match;

/// <summary>A bubble over a fighter: it pops up, stays a while and shrinks away, on the game's clock.</summary>
public sealed class EmoteIcon : Component
{
    /// <summary>The fighter that the bubble floats over; none leaves it where it is.</summary>
    public Transform? player;

    /// <summary>From the fighter to the bubble, in world units.</summary>
    public Vector2 offset;

    /// <summary>Seconds of the pop in, and again of the pop out.</summary>
    public float animTime = 0.25f;

    /// <summary>Seconds that the bubble stays at full size.</summary>
    public float emoteLiveTime = 2;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector2.Zero;
        StartRoutine(Pop());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Transform.LocalScale = Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        if (player is { IsDestroyed: false })
            Transform.Position = player.Position + offset;
    }

    private IEnumerable<Wait> Pop()
    {
        for (var p = 0f; p < 1; p += Time.Delta / animTime)
        {
            Transform.LocalScale = new(p);
            yield return Wait.Frame;
        }
        Transform.LocalScale = Vector2.One;
        yield return Wait.Seconds(emoteLiveTime);
        for (var p = 0f; p < 1; p += Time.Delta / animTime)
        {
            Transform.LocalScale = new(1 - p);
            yield return Wait.Frame;
        }
        Owner.Active = false;
        Enabled = false;
    }
}
