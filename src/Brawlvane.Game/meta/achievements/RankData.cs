namespace Brawlvane.Meta;

/// <summary>The PvP rank bands, the last being the top band.</summary>
// TODO: the bands themselves, with their badges, once the ranks are authored.
public sealed class RankData
{
    public RankValues[] data = [];
}

/// <summary>One rank band: its number (1 is the best), the inclusive range of stars it holds and how many it shows.</summary>
public sealed record RankValues(int rank, int minStars, int maxStars, int totalStars);
