namespace Brawlvane.Bots;

/// <summary>
/// Closes the path grid's cells while a moving obstacle covers them. One trigger lies over the cells, and each obstacle in
/// it is matched against the cells under its bounds on every step, so a cell closes in the step an obstacle reaches it and
/// opens in the step the last one leaves, without a trigger for each of the thousands of cells.
/// </summary>
public sealed class ObstacleCover : Component
{
    private readonly Dictionary<Shape, List<int>> covered = [];
    private readonly Stack<List<int>> spare = [];
    private List<int> found = [];
    private Grid grid = null!;
    private Vector2 corner;
    private int firstRow, lastRow;

    /// <summary>How many obstacles cover each cell now, by <c>x * rows + y</c>.</summary>
    private int[] covering = [];

    /// <summary>Lays the cover over the cells whose centres lie between two heights, under the grid's object.</summary>
    public static ObstacleCover Lay(Grid grid, float bottom, float top)
    {
        grid.SetUp();
        var diameter = grid.nodeDiameter;
        var corner = -grid.gridWorldSize / 2;
        var rows = Enumerable.Range(0, grid.gridSizeY)
            .Where(y => (corner.Y + (y + 0.5f) * diameter) is var centre && centre >= bottom && centre <= top).ToArray();
        var cover = new ObstacleCover { grid = grid, corner = corner, covering = new int[grid.gridSizeX * grid.gridSizeY] };
        (cover.firstRow, cover.lastRow) = rows.Length > 0 ? (rows[0], rows[^1]) : (0, -1);
        var holder = new SceneObject("Obstacle Cover", grid.Owner) { Layer = Layers.NodeTrigger };
        // A cell wider than the cells each way, so that whatever touches the outer ones is inside it too.
        var low = corner + new Vector2(0, cover.firstRow * diameter);
        var high = corner + new Vector2(grid.gridSizeX, cover.lastRow + 1) * diameter;
        holder.Add(new BoxShape { Offset = (low + high) / 2, Size = high - low + new Vector2(2 * diameter), IsTrigger = true });
        return holder.Add(cover);
    }

    protected override void OnTriggerEnter(Shape other) => Cover(other);

    protected override void OnTriggerStay(Shape other) => Cover(other);

    protected override void OnTriggerExit(Shape other)
    {
        if (!covered.Remove(other, out var cells))
            return;
        foreach (var cell in cells)
            Leave(cell);
        cells.Clear();
        spare.Push(cells);
    }

    /// <summary>Finds the cells that the obstacle covers now, and enters and leaves the ones that changed.</summary>
    private void Cover(Shape obstacle)
    {
        if (grid.grid.Length == 0 || obstacle.IsTrigger || !grid.triggerLayers.Contains(obstacle.Owner.Layer))
            return;
        var bounds = obstacle.Bounds;
        var diameter = grid.nodeDiameter;
        var size = new Vector2(diameter);
        // One cell more on each side than the bounds reach, so that rounding never loses a cell that a trigger would find.
        var (left, right) = (Column(bounds.X) - 1, Column(bounds.X + bounds.Width) + 1);
        var (bottom, top) = (Row(bounds.Y) - 1, Row(bounds.Y + bounds.Height) + 1);
        found.Clear();
        for (var x = Math.Max(left, 0); x <= Math.Min(right, grid.gridSizeX - 1); x++)
        {
            for (var y = Math.Max(bottom, firstRow); y <= Math.Min(top, lastRow); y++)
            {
                // The centre is worked out as the cell's own trigger box had it, to the last bit.
                if (obstacle.Overlaps(corner + new Vector2(x + 0.5f, y + 0.5f) * diameter, size))
                    found.Add(x * grid.gridSizeY + y);
            }
        }

        if (!covered.TryGetValue(obstacle, out var was))
            covered[obstacle] = was = spare.Count > 0 ? spare.Pop() : [];
        // Both lists run in cell order, so one pass finds what was entered and what was left.
        var (i, j) = (0, 0);
        while (i < found.Count || j < was.Count)
        {
            if (j == was.Count || (i < found.Count && found[i] < was[j]))
                Enter(found[i++]);
            else if (i == found.Count || was[j] < found[i])
                Leave(was[j++]);
            else
                (i, j) = (i + 1, j + 1);
        }

        covered[obstacle] = found;
        found = was;
    }

    private int Column(float x) => (int)MathF.Floor((x - corner.X) / grid.nodeDiameter);

    private int Row(float y) => (int)MathF.Floor((y - corner.Y) / grid.nodeDiameter);

    private void Enter(int cell)
    {
        covering[cell]++;
        CellNode(cell).walkable = false;
    }

    /// <summary>The cell opens only when the last obstacle leaves it.</summary>
    private void Leave(int cell)
    {
        if (covering[cell] == 0)
            return;
        if (--covering[cell] == 0)
            CellNode(cell).walkable = true;
    }

    private Node CellNode(int cell) => grid.grid[cell / grid.gridSizeY, cell % grid.gridSizeY];
}
