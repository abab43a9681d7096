namespace Brawlvane.Engine.UI;

/// <summary>Chainable placement of any component's rectangle: <c>button.Sized(320, 110).At(Anchor.Bottom, 0, 40)</c>.</summary>
public static class Placement
{
    /// <summary>Pins the element's own <paramref name="anchor"/> point to its parent's, offset in canvas units, y up.</summary>
    public static T At<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Component
    {
        var rect = UiRect.Of(element.Owner);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = new(x, y);
        return element;
    }

    /// <summary>Sets the offset from the anchors, which are the parent's centre unless changed.</summary>
    public static T At<T>(this T element, float x, float y) where T : Component
    {
        UiRect.Of(element.Owner).AnchoredPosition = new(x, y);
        return element;
    }

    public static T Sized<T>(this T element, float width, float height) where T : Component
    {
        UiRect.Of(element.Owner).Size = new(width, height);
        return element;
    }

    /// <summary>Covers the parent but for a margin.</summary>
    public static T Fill<T>(this T element, float margin = 0) where T : Component =>
        element.Fill(margin, margin, margin, margin);

    public static T Fill<T>(this T element, float left, float top, float right, float bottom) where T : Component
    {
        UiRect.Of(element.Between(Vector2.Zero, Vector2.One).Owner).SetOffsets(new(left, bottom), new(-right, -top));
        return element;
    }

    /// <summary>Covers exactly the part of the parent between two anchors.</summary>
    public static T Between<T>(this T element, Vector2 min, Vector2 max) where T : Component
    {
        var rect = UiRect.Of(element.Owner);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        return element;
    }

    /// <summary>Runs the whole length of one of the parent's four edges, <paramref name="thickness"/> deep.</summary>
    public static T Along<T>(this T element, Vector2 edge, float thickness) where T : Component
    {
        var across = edge.X == 0.5f ? Vector2.UnitY : Vector2.UnitX;
        var rect = UiRect.Of(element.Owner);
        rect.Pivot = edge;
        element.Between(edge * across, edge * across + Vector2.One - across);
        rect.Size = across * thickness;
        return element;
    }

    /// <summary>Moves the pivot and leaves the rectangle where it is.</summary>
    public static T Pivoted<T>(this T element, Vector2 pivot) where T : Component
    {
        var rect = UiRect.Of(element.Owner);
        var (min, max) = (rect.OffsetMin, rect.OffsetMax);
        rect.Pivot = pivot;
        rect.SetOffsets(min, max);
        return element;
    }

    /// <summary>Takes a share of the spare length of the row or column that the element is in.</summary>
    public static T Flexible<T>(this T element, float share = 1) where T : Component
    {
        UiRect.Of(element.Owner).Flex = share;
        return element;
    }

    /// <summary>Keeps the element out of its parent's row, column or grid.</summary>
    public static T Floating<T>(this T element) where T : Component
    {
        UiRect.Of(element.Owner).IgnoresLayout = true;
        return element;
    }

    /// <summary>Puts the element under a parent, in front of the children it has.</summary>
    public static T In<T>(this T element, Component parent) where T : Component
    {
        element.Owner.SetParent(parent.Owner, keepWorldPlacement: false);
        element.Owner.Get<UiRect>()?.Place();
        return element;
    }

    /// <summary>Adopts children, back to front.</summary>
    public static T With<T>(this T element, params ReadOnlySpan<Component> children) where T : Component
    {
        foreach (var child in children)
            child.In(element);

        return element;
    }
}
