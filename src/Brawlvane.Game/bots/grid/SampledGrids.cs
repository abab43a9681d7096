using System.Runtime.InteropServices;

namespace Brawlvane.Bots;

/// <summary>
/// The path grids sampled so far, each under the layout that it was sampled from: the grid's own settings and every
/// standing shape that its probes can reach, to the last bit. An arena loaded again for the next round stands as it stood,
/// so its grid is taken from here instead of being probed cell by cell again; any other layout is sampled afresh.
/// </summary>
internal static class SampledGrids
{
    /// <summary>More than the arenas that a player goes through in a sitting; a grid takes some tens of kilobytes.</summary>
    private const int Kept = 16;

    private static readonly Lock Gate = new();
    private static readonly LinkedList<Sampled> Grids = [];

    /// <summary>What a grid's cells hold once sampled and blurred, by <c>x * rows + y</c>.</summary>
    public sealed record Sampled(float[] Layout, bool[] Walkable, int[] Penalties, int PenaltyMin, int PenaltyMax);

    /// <summary>The grid sampled from this layout before, if any; the latest found moves to the front.</summary>
    public static Sampled? Find(float[] layout)
    {
        lock (Gate)
        {
            for (var each = Grids.First; each is not null; each = each.Next)
            {
                // Bit by bit, so that no two NaNs, nor 0 and -0, pass for each other.
                if (MemoryMarshal.Cast<float, int>(each.Value.Layout).SequenceEqual(MemoryMarshal.Cast<float, int>(layout)))
                {
                    Grids.Remove(each);
                    Grids.AddFirst(each);
                    return each.Value;
                }
            }
            return null;
        }
    }

    public static void Keep(Sampled grid)
    {
        lock (Gate)
        {
            Grids.AddFirst(grid);
            while (Grids.Count > Kept)
                Grids.RemoveLast();
        }
    }
}
