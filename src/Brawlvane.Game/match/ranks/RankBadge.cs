namespace Brawlvane.Match;

/// <summary>The results screen's rank badge, with the stars of the player's rank band.</summary>
public sealed class RankBadge : Component
{
    // TODO: the badge and its star bands, and the stars won and lost with their animations.
    /// <summary>The results screen's signal that the star animations may run, once the chest banner has closed.</summary>
    public bool playStarAnim;

    /// <summary>A won PvP match adds a star, a lost one takes one.</summary>
    public void AddRank(bool win)
    {
    }

    /// <summary>Shows the rank as it stands, after a match that doesn't change it.</summary>
    public void ShowRank()
    {
    }
}
