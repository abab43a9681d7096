namespace Brawlvane.Bots;

/// <summary>The trigger box of one cell of the path grid: a moving obstacle closes the cell while it covers it.</summary>
public sealed class NodeTrigger : Component
{
    public Node? node;
    public Grid? grid;

    /// <summary>The cell's place in the grid, by which the grid links its box at the build.</summary>
    public int gridX, gridY;

    /// <summary>How many obstacles cover the cell now; it opens again only when the last one leaves.</summary>
    public int covering;

    protected override void OnTriggerEnter(Shape other)
    {
        if (!IsLayerEnter(other))
            return;
        covering++;
        node!.walkable = false;
    }

    protected override void OnTriggerExit(Shape other)
    {
        if (!IsLayerEnter(other) || covering == 0)
            return;
        if (--covering == 0)
            node!.walkable = true;
    }

    private bool IsLayerEnter(Shape other) =>
        node is not null && grid is not null && grid.triggerLayers.Contains(other.Owner.Layer) && !other.IsTrigger;
}
