namespace Brawlvane.Meta;

/// <summary>The PvP rank bands, from the lowest rank up; the last is the top band.</summary>
public sealed class RankData
{
    /// <summary>Number of ranks that a new player climbs from the last to the first.</summary>
    public const int RankCount = 30;

    public RankValues[] data = [];

    /// <summary>
    /// The game's ranks: 30 to 1, each a run of stars that widens toward the top, so that the early ranks pass quickly.
    /// </summary>
    public static RankData Standard()
    {
        var bands = new RankValues[RankCount];
        var stars = 0;
        for (var rank = RankCount; rank >= 1; rank--)
        {
            var total = StarsOf(rank);
            bands[RankCount - rank] = new(rank, stars, stars + total - 1, total, $"ui/achievements#rank-{rank}");
            stars += total;
        }
        return new RankData { data = bands };
    }

    /// <summary>Stars that a rank holds: 3 in ranks 21 to 30, 4 in 11 to 20 and 5 in the first ten.</summary>
    public static int StarsOf(int rank) => rank > 20 ? 3 : rank > 10 ? 4 : 5;
}

/// <summary>
/// One rank band: its number (1 is the best), the inclusive range of stars it holds, how many it shows, and its badge.
/// </summary>
public sealed record RankValues(int rank, int minStars, int maxStars, int totalStars, string? img = null);
