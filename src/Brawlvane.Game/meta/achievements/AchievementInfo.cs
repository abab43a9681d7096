using Newtonsoft.Json;

namespace Brawlvane.Meta;

/// <summary>
/// One achievement of the catalogue, with its three tiers. The catalogue gives the first fields; progress and the tier
/// flags are the player's and never come from the catalogue's text.
/// </summary>
public sealed class AchievementInfo
{
    public string nameToDisplay = "";

    /// <summary>Identity of the achievement: the key of its status record and of its pictures.</summary>
    public int index;

    public StatName statisticName;
    public string description = "";

    /// <summary>Points needed for each tier, ascending.</summary>
    public int t1Pts, t2Pts, t3Pts;

    public int t1souls, t1coins, t2souls, t2coins, t3souls, t3coins;

    [JsonIgnore] public int currentPoints;

    /// <summary>Tier reached.</summary>
    [JsonIgnore] public bool t1got, t2got, t3got;

    /// <summary>Tier prize paid.</summary>
    [JsonIgnore] public bool t1claimed, t2claimed, t3claimed;

    /// <summary>Tier already announced by the new-tier pop-up.</summary>
    [JsonIgnore] public bool t1watch, t2watch, t3watch;

    /// <summary>The doubled claim for a video is still offered; kept for this run only.</summary>
    [JsonIgnore] public bool t1more, t2more, t3more;

    /// <summary>Points of the first tier whose prize is unpaid; null once all three are paid.</summary>
    [JsonIgnore]
    public int? Cap => !t1claimed ? t1Pts : !t2claimed ? t2Pts : !t3claimed ? t3Pts : null;

    /// <summary>A tier reached whose prize waits to be claimed.</summary>
    [JsonIgnore]
    public bool HasUnclaimedTier => (t1got && !t1claimed) || (t2got && !t2claimed) || (t3got && !t3claimed);

    public AchievementStatus Status() =>
        new(index, t1got, t2got, t3got, t1claimed, t2claimed, t3claimed, t1watch, t2watch, t3watch);

    /// <summary>Takes the flags of a stored status; with <paramref name="keepRaised"/> a flag set here stays set.</summary>
    public void Take(AchievementStatus status, bool keepRaised = false)
    {
        t1got = status.t1got || (keepRaised && t1got);
        t2got = status.t2got || (keepRaised && t2got);
        t3got = status.t3got || (keepRaised && t3got);
        t1claimed = status.t1claim || (keepRaised && t1claimed);
        t2claimed = status.t2claim || (keepRaised && t2claimed);
        t3claimed = status.t3claim || (keepRaised && t3claimed);
        t1watch = status.t1watch || (keepRaised && t1watch);
        t2watch = status.t2watch || (keepRaised && t2watch);
        t3watch = status.t3watch || (keepRaised && t3watch);
    }
}

/// <summary>The tier flags of one achievement as the backend's user data keeps them, in this key order.</summary>
public sealed record AchievementStatus(
    int achievementIndex, bool t1got, bool t2got, bool t3got, bool t1claim, bool t2claim, bool t3claim,
    bool t1watch, bool t2watch, bool t3watch);
