using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brawlvane.Engine;

internal static class Sorting
{
    /// <summary>
    /// A merge sort of the runs already in order: stable, free of allocation once warm, one pass over a list in order and
    /// little more over one nearly so, as each frame's are; a new scene's thousands of items cost n log n, not n².
    /// </summary>
    public static void SortStably<T>(this List<T> list, Func<T, T, bool> belongsAfter)
    {
        var items = CollectionsMarshal.AsSpan(list);
        if (RunEnd(items, 0, belongsAfter) == items.Length)
            return;
        var scratch = Scratch<T>.Get(items.Length);
        while (true)
        {
            var start = 0;
            var merged = false;
            while (start < items.Length)
            {
                var middle = RunEnd(items, start, belongsAfter);
                if (middle == items.Length)
                    break;
                var end = RunEnd(items, middle, belongsAfter);
                Merge(items, start, middle, end, scratch, belongsAfter);
                (start, merged) = (end, true);
            }
            if (!merged)
                break;
        }
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(scratch, 0, items.Length);
    }

    private static int RunEnd<T>(ReadOnlySpan<T> items, int start, Func<T, T, bool> belongsAfter)
    {
        var end = start + 1;
        while (end < items.Length && !belongsAfter(items[end - 1], items[end]))
            end++;
        return Math.Min(end, items.Length);
    }

    /// <summary>Merges two neighbouring runs; of equal items the left one's go first.</summary>
    private static void Merge<T>(Span<T> items, int start, int middle, int end, T[] scratch, Func<T, T, bool> belongsAfter)
    {
        var left = scratch.AsSpan(0, middle - start);
        items[start..middle].CopyTo(left);
        var (l, r, to) = (0, middle, start);
        while (l < left.Length && r < end)
            items[to++] = belongsAfter(left[l], items[r]) ? items[r++] : left[l++];
        left[l..].CopyTo(items[to..]);
    }

    /// <summary>Each thread's buffer for the left runs, which grows to the longest list it has sorted.</summary>
    private static class Scratch<T>
    {
        [ThreadStatic] private static T[]? buffer;

        public static T[] Get(int length)
        {
            if (buffer is null || buffer.Length < length)
                buffer = new T[Math.Max(length, 2 * (buffer?.Length ?? 8))];
            return buffer;
        }
    }
}
