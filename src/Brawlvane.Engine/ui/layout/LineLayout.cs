namespace Brawlvane.Engine.UI;

/// <summary>What rows and columns share: children one after another along an axis.</summary>
public abstract class LineLayout : Layout
{
    private readonly Vector2 along;
    private readonly Vector2 across;

    private protected LineLayout(Vector2 axis) => (along, across) = (axis, Vector2.One - axis);

    /// <summary>The gap between neighbours, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Makes every child as high as the row, or as wide as the column.</summary>
    public bool StretchAcross { get; set; }

    private float Gaps => Spacing * Math.Max(0, Items.Count - 1);

    private protected override void SizeItems()
    {
        var room = Room;
        var spare = Vector2.Dot(room, along) - Gaps;
        var shares = 0f;
        foreach (var item in Items)
        {
            shares += item.Flex;
            spare -= item.Flex > 0 ? 0 : Vector2.Dot(item.Size, along);
        }

        foreach (var item in Items)
        {
            var length = item.Flex > 0 ? along * (Math.Max(0, spare) * item.Flex / shares) : item.Size * along;
            item.Size = length + across * (StretchAcross ? room : item.Size);
        }
    }

    private protected override Vector2 Measure()
    {
        var content = along * Gaps;
        foreach (var item in Items)
            content = (content + item.Size) * along + Vector2.Max(content, item.Size) * across;

        return content;
    }

    private protected override void Arrange(Vector2 corner, Vector2 content)
    {
        foreach (var item in Items)
        {
            Put(item, corner + Aligned(content - item.Size) * across);
            corner += (item.Size + new Vector2(Spacing)) * along;
        }
    }
}
