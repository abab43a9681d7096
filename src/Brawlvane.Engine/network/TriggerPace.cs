namespace Brawlvane.Engine.Network;

/// <summary>
/// Lets a player's repeated trigger through no faster than their game could pull it. Calls come bunched by the way's
/// jitter and by resent packets, so a pull may come early by up to <see cref="Slack"/>, as long as the pulls of any
/// stretch of time keep to the pace: over a long run no more pass than the interval allows, plus a handful.
/// </summary>
public sealed class TriggerPace(float slack = TriggerPace.DefaultSlack)
{
    /// <summary>Game seconds by which a pull may come early; a resent packet on a poor connection is about this late.</summary>
    public const float DefaultSlack = 0.5f;

    /// <summary>When the next pull is due if every pull so far had come on time.</summary>
    private float due = float.NegativeInfinity;

    public float Slack { get; } = slack;

    /// <summary>
    /// Whether a pull now keeps to a pace of one each <paramref name="interval"/> game seconds; one that does is counted.
    /// </summary>
    public bool Admit(float interval)
    {
        var now = Time.Now;
        if (now < due - Slack)
            return false;
        due = MathF.Max(due, now) + MathF.Max(0, interval);
        return true;
    }

    /// <summary>Forgets the pulls so far, as when the trigger changes hands.</summary>
    public void Reset() => due = float.NegativeInfinity;
}
