namespace Brawlvane.Engine.UI;

/// <summary>Sets its children in equal cells, row by row.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>Cells to a row; at 0, as many as <see cref="Rows"/> needs, or else as fit the width.</summary>
    public int Columns { get; set; }

    /// <summary>A fixed number of rows, for a grid that grows sideways; 0 for none.</summary>
    public int Rows { get; set; }

    private Vector2 Step => CellSize + Spacing;

    private int CellsInRow => Math.Max(1, Columns > 0 ? Columns
        : Rows > 0 ? (Items.Count + Rows - 1) / Rows
        : (int)((Room.X + Spacing.X + 0.01f) / Step.X));

    private protected override void SizeItems()
    {
        foreach (var item in Items)
            item.Size = CellSize;
    }

    private protected override Vector2 Measure()
    {
        var columns = CellsInRow;
        var cells = new Vector2(Math.Min(columns, Items.Count), (Items.Count + columns - 1) / columns);
        return Vector2.Max(Vector2.Zero, cells * Step - Spacing);
    }

    private protected override void Arrange(Vector2 corner, Vector2 content)
    {
        var columns = CellsInRow;
        for (var i = 0; i < Items.Count; i++)
            Put(Items[i], corner + new Vector2(i % columns, i / columns) * Step);
    }
}
