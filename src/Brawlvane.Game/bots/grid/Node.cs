namespace Brawlvane.Bots;

/// <summary>One square cell of the bots' path grid, with the working values of the search that last reached it.</summary>
public sealed class Node(bool walkable, Vector2 worldPosition, int gridX, int gridY, int movementPenalty) : IHeapItem<Node>
{
    /// <summary>A fighter can pass through this cell.</summary>
    public bool walkable = walkable;
    public Vector2 worldPosition = worldPosition;
    public int gridX = gridX;
    public int gridY = gridY;

    /// <summary>The extra cost of entering this cell, blurred over its neighbours.</summary>
    public int movementPenalty = movementPenalty;
    public int gCost;
    public int hCost;
    public Node? parent;

    /// <summary>The number of the search that has closed this cell, so that a search needs no set of its own.</summary>
    public int closedBy;

    public int fCost => gCost + hCost;

    public int HeapIndex { get; set; }

    /// <summary>Greater means sooner out of the heap: a lower total cost, then a lower estimate.</summary>
    public int CompareTo(Node? other)
    {
        if (other is null)
            return 1;
        var c = fCost.CompareTo(other.fCost);
        if (c == 0)
            c = hCost.CompareTo(other.hCost);
        return -c;
    }
}
