namespace Brawlvane.Engine.UI;

/// <summary>Arranges the active children of its rectangle, from the top left.</summary>
public abstract class Layout : UiElement
{
    public Margins Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare; an <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>Makes the rectangle as wide as its children and padding.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Makes the rectangle as high as its children and padding.</summary>
    public bool FitHeight { get; set; }

    private protected List<UiRect> Items { get; } = [];

    private protected Vector2 Room => Rect.Extent - Padding.Total;

    internal override void PrepareLayout()
    {
        Items.Clear();
        for (var i = 0; i < Owner.Children.Length; i++)
        {
            if (Owner.Children[i] is { Active: true } child && child.Get<UiRect>() is { IgnoresLayout: false } item)
            {
                item.AnchorMin = item.AnchorMax = Anchor.TopLeft;
                Items.Add(item);
            }
        }

        SizeItems();
    }

    internal override void FinishLayout()
    {
        SizeItems();
        var content = Measure();
        if (FitWidth || FitHeight)
        {
            var needed = content + Padding.Total;
            Rect.Resize(new(FitWidth ? needed.X : Rect.Width, FitHeight ? needed.Y : Rect.Height));
        }

        Arrange(new Vector2(Padding.Left, Padding.Top) + Aligned(Room - content), content);
    }

    /// <summary>The part of some spare room that goes to the left of and above the content.</summary>
    private protected Vector2 Aligned(Vector2 spare) => spare * new Vector2(Align.X, 1 - Align.Y);

    /// <summary>Puts an item's top left corner so far right of and below the rectangle's.</summary>
    private protected static void Put(UiRect item, Vector2 corner) =>
        item.AnchoredPosition = new Vector2(corner.X, -corner.Y - item.Size.Y) + item.Size * item.Pivot;

    private protected abstract void SizeItems();

    private protected abstract Vector2 Measure();

    private protected abstract void Arrange(Vector2 corner, Vector2 content);
}
