/*
 * Follows pointers from press to release and calls the handlers of the objects they concern.
 * Update routes the pointers first: a press that hits something creates a Capture, later frames
 * find it by pointer id, and Drag and Release work on it until the pointer lifts. Then the mouse
 * position alone decides hover and wheel. The captures and the hovered object are the state kept
 * between updates.
 */
namespace Brawlvane.Engine.UI;

/// <summary>Turns the frame's pointers into calls of the handlers under them.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far a press on a button may wander before it becomes a drag of what is around, in canvas units.</summary>
    private const float DragThreshold = 14;

    private readonly List<Capture> captures = [];
    private SceneObject? hovered;

    public void Update()
    {
        foreach (var pointer in Input.Pointers)
            Route(pointer);

        // Tested after routing, so hover and wheel see the scene as the press, drag and click
        // handlers have left it.
        var underMouse = HitTest.At(Input.MousePosition);
        Hover(HitTest.Nearest<IHoverHandler>(underMouse));
        if (Input.Wheel != 0)
            Send<IWheelHandler, float>(HitTest.Nearest<IWheelHandler>(underMouse), Input.Wheel, static (h, n) => h.OnWheel(n));
    }

    private void Route(Pointer pointer)
    {
        var capture = pointer.Phase == PointerPhase.Began ? Press(pointer) : Find(pointer.Id);
        if (capture is null)
            return;

        // Delta is measured from the position stored last time, and PressPosition stays as it was.
        // A new press therefore has a zero delta and starts no drag.
        capture.Event = capture.Event with { Position = pointer.Position, Delta = pointer.Position - capture.Event.Position };
        if (capture.Event.Delta != default)
            Drag(capture);

        if (pointer.Phase == PointerPhase.Ended)
            Release(capture);
    }

    private Capture? Find(int id)
    {
        foreach (var capture in captures)
        {
            if (capture.Event.Id == id)
                return capture;
        }

        return null;
    }

    private Capture? Press(Pointer pointer)
    {
        if (HitTest.At(pointer.Position) is not { } hit)
            return null;

        // The two targets are looked up separately: for a button inside a scroll view, Pressed is
        // the button and Dragged is the scroll view.
        var capture = new Capture
        {
            Event = new(pointer.Id, pointer.Position, default, pointer.Position),
            Pressed = HitTest.PressTarget(hit),
            Dragged = HitTest.Nearest<IDragHandler>(hit),
        };
        captures.Add(capture);
        Send<IPressHandler, PointerEvent>(capture.Pressed, capture.Event, static (h, e) => h.OnPointerDown(e));
        return capture;
    }

    private static void Drag(Capture capture)
    {
        if (!capture.Dragging)
        {
            var takesOver = capture.Pressed is not null && capture.Pressed != capture.Dragged;
            var distance = Vector2.Distance(capture.Event.Position, capture.Event.PressPosition);
            // The distance is in screen pixels, so the threshold is scaled: at a canvas scale of 2
            // a press must stray 28 pixels from where it began. If one object takes both press and
            // drag, or nothing took the press, the first movement starts the drag.
            if (capture.Dragged is null || (takesOver && distance < DragThreshold * Canvas.Scale))
                return;

            if (takesOver)
            {
                // The pressed object gets its release early, and clearing Pressed keeps Release
                // from sending it a second one or a click.
                Send<IPressHandler, PointerEvent>(capture.Pressed, capture.Event, static (h, e) => h.OnPointerUp(e));
                capture.Pressed = null;
            }

            capture.Dragging = true;
            Send<IDragHandler, PointerEvent>(capture.Dragged, capture.Event, static (h, e) => h.OnBeginDrag(e));
        }

        Send<IDragHandler, PointerEvent>(capture.Dragged, capture.Event, static (h, e) => h.OnDrag(e));
    }

    private void Release(Capture capture)
    {
        captures.Remove(capture);
        // Decided before OnPointerUp runs, since that handler may move or hide what is under the
        // pointer. Two nulls also compare equal, but Send ignores a null target.
        var clicks = HitTest.PressTarget(HitTest.At(capture.Event.Position)) == capture.Pressed;
        Send<IPressHandler, PointerEvent>(capture.Pressed, capture.Event, static (h, e) => h.OnPointerUp(e));
        if (clicks)
            Send<IClickHandler, PointerEvent>(capture.Pressed, capture.Event, static (h, e) => h.OnClick(e));

        if (capture.Dragging)
            Send<IDragHandler, PointerEvent>(capture.Dragged, capture.Event, static (h, e) => h.OnEndDrag(e));
    }

    private void Hover(SceneObject? target)
    {
        if (target != hovered)
        {
            Send<IHoverHandler, bool>(hovered, false, static (h, inside) => h.OnHover(inside));
            hovered = target;
            Send<IHoverHandler, bool>(hovered, true, static (h, inside) => h.OnHover(inside));
        }
    }

    /// <summary>
    /// Calls the running components of the target that implement THandler, in component order; a
    /// null target does nothing.
    /// </summary>
    private static void Send<THandler, TValue>(SceneObject? target, TValue value, Action<THandler, TValue> call)
    {
        for (var i = 0; target is not null && i < target.Components.Length; i++)
        {
            if (target.Components[i] is THandler handler && target.Components[i].IsRunning)
                Log.Guard((handler, value, call), static each => each.call(each.handler, each.value));
        }
    }

    /// <summary>A pointer that went down on the UI, and the objects that hear from it until it lifts.</summary>
    private sealed class Capture
    {
        public PointerEvent Event { get; set; }
        public SceneObject? Pressed { get; set; }
        public SceneObject? Dragged { get; init; }
        public bool Dragging { get; set; }
    }
}
