namespace Brawlvane.Engine;

internal static class Sorting
{
    /// <summary>An insertion sort: stable, free of allocation, and nearly free on a list that is nearly in order.</summary>
    public static void SortStably<T>(this List<T> list, Func<T, T, bool> belongsAfter)
    {
        for (var i = 1; i < list.Count; i++)
        {
            for (var j = i; j > 0 && belongsAfter(list[j - 1], list[j]); j--)
                (list[j - 1], list[j]) = (list[j], list[j - 1]);
        }
    }
}
