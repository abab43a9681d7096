namespace Brawlvane.Progression;

/// <summary>
/// The carousel's view: a few cards, recycled, that stand along the scroll position with the card in the middle
/// largest. Each card in turn is bound to whichever catalogue card comes to its place.
/// </summary>
public sealed class ScrollView : Component
{
    public required ScrollPositionController scrollPositionController;

    /// <summary>The recycled cards, an odd number, enough to fill the widest screen.</summary>
    public required List<ScrollViewCell> cells;

    /// <summary>The share of the path between neighbouring cards.</summary>
    public float cellInterval = 0.25f;

    private List<CellDto> items = [];

    public IReadOnlyList<CellDto> Items => items;

    public void UpdateData(List<CellDto> data)
    {
        items = data;
        scrollPositionController.SetDataCount(items.Count);
        Rebind();
    }

    private void Rebind()
    {
        foreach (var cell in cells)
            cell.person = null;
        UpdatePosition(scrollPositionController.currentScrollPosition);
    }

    /// <summary>A carousel shown again binds its cards afresh: heroes may have been won elsewhere meanwhile.</summary>
    protected override void OnEnable()
    {
        scrollPositionController.OnUpdatePosition += UpdatePosition;
        Rebind();
    }

    protected override void OnDisable() => scrollPositionController.OnUpdatePosition -= UpdatePosition;

    protected override void OnStart() => StartRoutine(SetSpacing());

    private IEnumerable<Wait> SetSpacing()
    {
        yield return Wait.EndOfFrame;
        if (items.Count > 0)
            cellInterval = 1f / items.Count + 0.33333334f;
        UpdatePosition(scrollPositionController.currentScrollPosition);
    }

    /// <summary>Binds and places the cards around a scroll position.</summary>
    public void UpdatePosition(float position)
    {
        var loops = scrollPositionController.movementType == MovementType.Unrestricted;
        var first = (int)MathF.Floor(position) - cells.Count / 2;
        for (var slot = 0; slot < cells.Count; slot++)
        {
            var cell = cells[slot];
            var place = first + slot;
            var index = loops && items.Count > 0 ? ((place % items.Count) + items.Count) % items.Count : place;
            if (index < 0 || index >= items.Count)
            {
                cell.person = null;
                cell.UpdatePosition(0.5f);
                continue;
            }
            if (cell.person != items[index])
                cell.UpdateContent(items[index]);
            cell.cellInterval = cellInterval;
            cell.UpdatePosition(0.5f + (place - position) * cellInterval);
        }
    }
}
