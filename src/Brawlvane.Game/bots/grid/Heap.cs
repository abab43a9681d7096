namespace Brawlvane.Bots;

/// <summary>A binary heap of fixed size whose items know their own slot, so that membership costs one look.</summary>
public sealed class Heap<T>(int maxHeapSize) where T : class, IHeapItem<T>
{
    private readonly T?[] items = new T?[maxHeapSize];
    private int currentItemCount;

    public int Count => currentItemCount;
    public int Capacity => items.Length;

    /// <summary>
    /// Empties the heap for another search. Old items need no clearing: every slot below the count is written anew before it
    /// is read, so none of them reads as contained.
    /// </summary>
    public void Clear() => currentItemCount = 0;

    public void Add(T item)
    {
        item.HeapIndex = currentItemCount;
        items[currentItemCount] = item;
        SortUp(item);
        currentItemCount++;
    }

    public T RemoveFirst()
    {
        var first = items[0]!;
        currentItemCount--;
        var last = items[currentItemCount]!;
        items[0] = last;
        last.HeapIndex = 0;
        SortDown(last);
        return first;
    }

    /// <summary>Costs only ever fall during a search, so an item can only rise.</summary>
    public void UpdateItem(T item) => SortUp(item);

    public bool Contains(T item) => item.HeapIndex < currentItemCount && ReferenceEquals(items[item.HeapIndex], item);

    private void SortDown(T item)
    {
        while (true)
        {
            var left = item.HeapIndex * 2 + 1;
            var right = left + 1;
            if (left >= currentItemCount)
                return;
            var swapIndex = right < currentItemCount && items[left]!.CompareTo(items[right]) < 0 ? right : left;
            if (item.CompareTo(items[swapIndex]) >= 0)
                return;
            Swap(item, items[swapIndex]!);
        }
    }

    private void SortUp(T item)
    {
        while (true)
        {
            var parent = items[(item.HeapIndex - 1) / 2]!;
            if (item.CompareTo(parent) <= 0)
                return;
            Swap(item, parent);
        }
    }

    private void Swap(T a, T b)
    {
        items[a.HeapIndex] = b;
        items[b.HeapIndex] = a;
        (a.HeapIndex, b.HeapIndex) = (b.HeapIndex, a.HeapIndex);
    }
}

/// <summary>An item that keeps its slot in a <see cref="Heap{T}"/>.</summary>
public interface IHeapItem<in T> : IComparable<T>
{
    int HeapIndex { get; set; }
}
