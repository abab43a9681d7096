namespace Brawlvane.Meta;

/// <summary>The achievements and the PvP rank as the backend last gave them, held for the whole run.</summary>
// TODO: the catalogue, the custom counts and the login time, loaded from the backend's combined info.
public sealed class AchievementListData : Component
{
    public RankData ranks = new();

    /// <summary>PvP rank progress, never below 0; the backend keeps it as the statistic "level".</summary>
    public int rankStars;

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
}
