namespace Brawlvane.Engine.UI;

/// <summary>
/// A rectangle tied to its parent's by two anchors, in canvas units with y up. It drives its object's position, which is
/// its pivot; moving the transform directly moves the anchored position with it.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 anchorMin = Anchor.Center;
    private Vector2 anchorMax = Anchor.Center;
    private Vector2 pivot = Anchor.Center;
    private Vector2 anchoredPosition;
    private Vector2 size = new(100);
    private Vector2 placedAt;
    private Vector2 placedExtent;
    private SceneObject? placedUnder;

    /// <summary>The lower left anchor, as a fraction of the parent.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    /// <summary>The upper right anchor, as a fraction of the parent.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>The point that is positioned, turned and scaled about, as a fraction of this rectangle.</summary>
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>How much larger than the span of its anchors the rectangle is; with both anchors together, its size.</summary>
    public Vector2 Size { get => size; set => Set(ref size, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowTransform();
            return anchoredPosition;
        }
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - size * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + size; set => SetOffsets(OffsetMin, value); }

    /// <summary>The width and height that anchors and size come to.</summary>
    public Vector2 Extent => Parent is { } parent
        ? size + parent.Extent * (anchorMax - anchorMin)
        : Owner.Get<Canvas>() is null ? size : Canvas.Extent;

    public float Width => Extent.X;

    public float Height => Extent.Y;

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Bounds
    {
        get
        {
            var extent = Extent;
            return new(-pivot.X * extent.X, -pivot.Y * extent.Y, extent.X, extent.Y);
        }
    }

    /// <summary>The upright box around the rectangle, in screen pixels.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var (a, b) = (ScreenPoint(Anchor.BottomLeft), ScreenPoint(Anchor.TopRight));
            var (c, d) = (ScreenPoint(Anchor.TopLeft), ScreenPoint(Anchor.BottomRight));
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    public UiRect? Parent => Owner.Parent?.Get<UiRect>();

    /// <summary>Keeps the rectangle out of its parent's row, column or grid, as a backdrop or badge needs.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>The share of a row's or column's spare length that this rectangle takes; at 0 it keeps its size.</summary>
    public float Flex { get; set; }

    /// <summary>The point between the anchors from which the pivot is offset, in the parent's space.</summary>
    internal Vector2 AnchorPoint =>
        Parent is { } parent ? (anchorMin + (anchorMax - anchorMin) * pivot - parent.pivot) * parent.Extent : default;

    /// <summary>Makes a new object with a rectangle of 100 by 100 in its parent's centre.</summary>
    public static UiRect Create(string name, Component? parent = null) => Of(new SceneObject(name, parent?.Owner));

    /// <summary>The object's rectangle; one is added if there is none.</summary>
    public static UiRect Of(SceneObject owner) => owner.Get<UiRect>() ?? owner.Add(new UiRect());

    /// <summary>Where a fraction of the rectangle, such as an <see cref="Anchor"/>, lies on the screen, in pixels.</summary>
    public Vector2 ScreenPoint(Vector2 fraction) => Transform.TransformPoint((fraction - pivot) * Extent);

    /// <summary>A screen point in the rectangle's own space; not a number while the rectangle is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(Transform.LocalToWorld, out var inverse) ? Vector2.Transform(screenPoint, inverse) : new(float.NaN);

    public bool Contains(Vector2 screenPoint)
    {
        var extent = Extent;
        var point = ToLocal(screenPoint) + pivot * extent;
        return point.X >= 0 && point.Y >= 0 && point.X <= extent.X && point.Y <= extent.Y;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        Size = max - min;
        AnchoredPosition = min + size * pivot;
    }

    /// <summary>Changes the size so that the rectangle comes to this width and height, whatever its anchors.</summary>
    public void Resize(Vector2 extent) => Size = extent - (Parent?.Extent ?? default) * (anchorMax - anchorMin);

    /// <summary>Lays this rectangle and everything in it out now, for code that can't wait for the end of the frame.</summary>
    public void LayOutNow() => LayoutPass.Run(Owner);

    protected override void OnCreate() => Place();

    protected override void OnParentChanged() => Place();

    /// <summary>Puts the transform where the anchors say. Returns whether the extent has changed since the last time.</summary>
    internal bool Place()
    {
        if (!IsAttached)
            return false;

        FollowTransform();
        placedAt = AnchorPoint + anchoredPosition;
        if (Parent is null && Owner.Get<Canvas>() is not null)
            (placedAt, Transform.LocalScale) = (Screen.Size * pivot, new(Canvas.Scale));
        Transform.LocalPosition = placedAt;
        placedUnder = Owner.Parent;
        var before = placedExtent;
        placedExtent = Extent;
        return before != placedExtent;
    }

    private void FollowTransform()
    {
        if (!IsAttached || Transform.LocalPosition == placedAt)
            return;
        anchoredPosition = placedUnder == Owner.Parent
            ? anchoredPosition + Transform.LocalPosition - placedAt
            : Transform.LocalPosition - AnchorPoint;
        (placedAt, placedUnder) = (Transform.LocalPosition, Owner.Parent);
    }

    private void Set(ref Vector2 target, Vector2 value)
    {
        FollowTransform();
        if (target != value)
        {
            target = value;
            PlaceWithChildren();
        }
    }

    private void PlaceWithChildren()
    {
        if (!Place())
            return;

        for (var i = 0; i < Owner.Children.Length; i++)
            Owner.Children[i].Get<UiRect>()?.PlaceWithChildren();
    }
}
