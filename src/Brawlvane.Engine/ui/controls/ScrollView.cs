namespace Brawlvane.Engine.UI;

/// <summary>A window onto a larger child, which is moved by dragging, by its own momentum and by the wheel.</summary>
public sealed class ScrollView : UiElement, IDragHandler, IWheelHandler
{
    /// <summary>How quickly content pulled past an end springs back, per real second.</summary>
    private const float SpringRate = 14;

    /// <summary>The part of a drag past an end that the content follows.</summary>
    private const float Give = 0.35f;

    /// <summary>The speed below which gliding ends, in canvas units per second.</summary>
    private const float RestSpeed = 5;

    private int? draggingPointer;
    private Vector2 grip;
    private Vector2 lastPosition;

    public ScrollView() => CatchesPointer = true;

    public event Action? DragBegan;

    public event Action? DragEnded;

    /// <summary>Raised in each frame in which the content has moved.</summary>
    public event Action? Scrolled;

    /// <summary>The child that moves.</summary>
    public required UiRect Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>The part of its speed that gliding content keeps after a second; 0 for no gliding.</summary>
    public float Inertia { get; set; } = 0.05f;

    /// <summary>How far a notch of the wheel scrolls, in canvas units.</summary>
    public float WheelStep { get; set; } = 140;

    /// <summary>The content's speed, in canvas units per real second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => draggingPointer is not null;

    /// <summary>How far the view is scrolled on each axis: 0 at the left and the top, 1 at the right and the bottom.</summary>
    public Vector2 Progress
    {
        get
        {
            var (start, travel) = Range();
            var moved = Content.AnchoredPosition - start;
            return new(travel.X == 0 ? 0 : moved.X / travel.X, travel.Y == 0 ? 0 : moved.Y / travel.Y);
        }
        set
        {
            Content.LayOutNow();
            var (start, travel) = Range();
            Content.AnchoredPosition += (start + travel * value - Content.AnchoredPosition) * Axes;
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Makes a clipped view with empty content along its top edge, or its left edge if horizontal.</summary>
    public static ScrollView Create(string name, bool horizontal = false)
    {
        var view = UiRect.Create(name);
        var content = UiRect.Create("Content", view).Along(horizontal ? Anchor.Left : Anchor.Top, 0);
        view.Owner.Add(new Clip());
        return view.Owner.Add(new ScrollView { Content = content, Horizontal = horizontal, Vertical = !horizontal });
    }

    public void Stop() => Velocity = default;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        if (IsDragging)
            return;

        draggingPointer = pointer.Id;
        grip = Content.AnchoredPosition - Rect.ToLocal(pointer.PressPosition);
        Stop();
        DragBegan?.Invoke();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var wanted = grip + Rect.ToLocal(pointer.Position);
        if (pointer.Id == draggingPointer && float.IsFinite(wanted.X + wanted.Y))
            Content.AnchoredPosition += (Vector2.Lerp(Limited(wanted), wanted, Give) - Content.AnchoredPosition) * Axes;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (pointer.Id == draggingPointer)
        {
            draggingPointer = null;
            DragEnded?.Invoke();
        }
    }

    void IWheelHandler.OnWheel(float notches)
    {
        Stop();
        var direction = Vertical ? -Vector2.UnitY : Axes;
        Content.AnchoredPosition = Limited(Content.AnchoredPosition + direction * notches * WheelStep);
    }

    protected override void OnLateFrame()
    {
        var seconds = Time.RealDelta;
        if (!IsDragging)
        {
            Glide(seconds);
        }
        else if (seconds > 0)
        {
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / seconds, 0.4f);
        }

        if (lastPosition != Content.AnchoredPosition)
        {
            lastPosition = Content.AnchoredPosition;
            Scrolled?.Invoke();
        }
    }

    protected override void OnDisable() => (draggingPointer, Velocity) = (null, default);

    private void Glide(float seconds)
    {
        Velocity = Velocity.Length() < RestSpeed ? default : Velocity * Axes * MathF.Pow(Inertia, seconds);
        var position = Content.AnchoredPosition + Velocity * seconds;
        var limited = Limited(position);
        if (limited != position)
        {
            var kept = MathF.Exp(-SpringRate * seconds);
            Velocity *= kept * kept;
            position = Vector2.Distance(position, limited) < 0.5f ? limited : Vector2.Lerp(limited, position, kept);
        }

        Content.AnchoredPosition = position;
    }

    /// <summary>The nearest position at which the content leaves no gap on a scrolling axis.</summary>
    private Vector2 Limited(Vector2 position)
    {
        var (start, travel) = Range();
        var limited = Vector2.Clamp(position, Vector2.Min(start, start + travel), Vector2.Max(start, start + travel));
        return new(Horizontal ? limited.X : position.X, Vertical ? limited.Y : position.Y);
    }

    /// <summary>The content's anchored position with its top left corner in the view's, and the way to the other end.</summary>
    private (Vector2 Start, Vector2 Travel) Range()
    {
        var (view, content) = (Rect.Extent, Content.Extent);
        var start = (Anchor.TopLeft - Rect.Pivot) * view - Content.AnchorPoint - (Anchor.TopLeft - Content.Pivot) * content;
        var hidden = Vector2.Max(Vector2.Zero, content - view);
        return (start, new(-hidden.X, hidden.Y));
    }
}
