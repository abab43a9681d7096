namespace Brawlvane.Meta;

/// <summary>The achievements and the PvP rank as the backend last gave them, held for the whole run on the root object.</summary>
public sealed class AchievementListData : Component
{
    /// <summary>The catalogue in the backend's order; empty until the first answer after a login.</summary>
    public List<AchievementInfo> achievements = [];

    public CustomAchievementData customAchievementData = new();

    public RankData ranks = RankData.Standard();

    /// <summary>The last login as the backend reported it; the local clock when it reported none.</summary>
    public DateTime thisLogin;

    /// <summary>PvP rank progress, never below 0; the backend keeps it as the statistic "level".</summary>
    public int rankStars;

    /// <summary>
    /// The account's achievements and rank have arrived. Before that the counts here are a new player's, and writing
    /// them would wipe the account's.
    /// </summary>
    public bool loaded;

    /// <summary>The rank of <see cref="rankStars"/>: 1 at or beyond the top band, 0 in no band.</summary>
    public int GetRank()
    {
        if (ranks.data is [.., var top] && rankStars >= top.maxStars)
            return 1;
        return Array.Find(ranks.data, band => band.minStars <= rankStars && rankStars <= band.maxStars)?.rank ?? 0;
    }

    /// <summary>The stars within the current rank.</summary>
    public int GetRankStars()
    {
        if (ranks.data is [.., var top] && rankStars >= top.maxStars)
            return top.totalStars - 1;
        var rank = GetRank();
        return rankStars - (Array.Find(ranks.data, band => band.rank == rank)?.minStars ?? 0);
    }

    /// <summary>The badge of a rank; null for a rank that has no band.</summary>
    public Sprite? GetRankSprite(int rank) =>
        Array.Find(ranks.data, band => band.rank == rank)?.img is { } img ? Art.Get(img) : null;

    /// <summary>The first achievement counting a statistic, or null.</summary>
    public AchievementInfo? Counting(StatName statistic) => achievements.Find(each => each.statisticName == statistic);
}
