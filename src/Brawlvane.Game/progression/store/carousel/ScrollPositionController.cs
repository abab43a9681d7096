using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

public enum ScrollDirection { Vertical = 0, Horizontal = 1 }

/// <summary>What the carousel does past its ends; <see cref="Unrestricted"/> loops.</summary>
public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }

/// <summary>Settling on a whole card once a flick has slowed.</summary>
/// <param name="VelocityThreshold">Cards a second below which the carousel settles.</param>
/// <param name="Duration">Seconds of the ease onto the card.</param>
public sealed record Snap(bool Enable = true, float VelocityThreshold = 0.5f, float Duration = 0.3f);

/// <summary>
/// Turns drags on the carousel into a scroll position in cards, 0 being the first, with momentum, elastic or looping
/// ends and a snap onto a whole card, and reports the card in the middle whenever the position moves.
/// </summary>
public sealed class ScrollPositionController : Component, IDragHandler, IWheelHandler
{
    public required UiRect viewport;
    public ScrollDirection directionOfRecognize = ScrollDirection.Horizontal;
    public MovementType movementType = MovementType.Elastic;

    /// <summary>Seconds of the spring back from past an end.</summary>
    public float elasticity = 0.1f;

    /// <summary>Cards per viewport length of pointer travel.</summary>
    public float scrollSensitivity = 1;

    /// <summary>
    /// Canvas units between neighbouring cards; when set, a drag's sensitivity is worked out from it, so that the cards
    /// follow the pointer on a screen of any width.
    /// </summary>
    public float cardSpacing;

    public bool inertia = true;

    /// <summary>The part of the speed left after a second of coasting.</summary>
    public float decelerationRate = 0.03f;

    public Snap snap = new();
    public int dataCount;

    private IScrollIndexEventInvoker? indexChangeInvoker;

    public Vector2 pointerStartLocalPosition;
    public float dragStartScrollPosition;
    public float currentScrollPosition;
    public bool dragging;

    /// <summary>Cards a second.</summary>
    public float velocity;
    public float prevScrollPosition;
    public bool autoScrolling;
    public float autoScrollDuration, autoScrollStartTime, autoScrollPosition;

    public event Action<float>? OnUpdatePosition;

    public void Construct(IScrollIndexEventInvoker invoker) => indexChangeInvoker = invoker;

    public void SetDataCount(int count) => dataCount = count;

    /// <summary>The card in the middle: the nearest whole position, brought into the catalogue.</summary>
    public int Index => IndexAt(currentScrollPosition);

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        if (cardSpacing > 0)
            scrollSensitivity = GetViewportSize() / cardSpacing;
        pointerStartLocalPosition = viewport.ToLocal(pointer.Position);
        dragStartScrollPosition = currentScrollPosition;
        dragging = true;
        // A finger takes over from a scroll that the menu started.
        autoScrolling = false;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!dragging)
            return;
        var delta = viewport.ToLocal(pointer.Position) - pointerStartLocalPosition;
        var travel = directionOfRecognize == ScrollDirection.Horizontal ? -delta.X : delta.Y;
        var position = dragStartScrollPosition + travel / GetViewportSize() * scrollSensitivity;
        var offset = CalculateOffset(position);
        position += offset;
        // The stretch is measured against one card, whatever the drag's sensitivity, so that it never shows much past the end.
        if (movementType == MovementType.Elastic && offset != 0)
            position -= RubberDelta(offset, 1);
        UpdatePosition(position);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => dragging = false;

    /// <summary>A notch of the wheel moves one card, away from the player towards the later ones.</summary>
    void IWheelHandler.OnWheel(float notches)
    {
        if (!dragging && notches != 0)
            ScrollTo((int)MathF.Round(autoScrolling ? autoScrollPosition : currentScrollPosition) - MathF.Sign(notches), snap.Duration);
    }

    public void UpdatePosition(float position)
    {
        currentScrollPosition = position;
        OnUpdatePosition?.Invoke(position);
    }

    /// <summary>Eases to a card. A carousel that is there already only reports it, and stays free to drag.</summary>
    public void ScrollTo(int index, float duration)
    {
        velocity = 0;
        var target = movementType == MovementType.Unrestricted ? CalculateClosestPosition(index) : index;
        if (target == currentScrollPosition && !dragging)
        {
            autoScrolling = false;
            ReportIndex();
            return;
        }
        autoScrolling = true;
        autoScrollDuration = duration;
        autoScrollStartTime = Time.RealNow;
        dragStartScrollPosition = currentScrollPosition;
        autoScrollPosition = target;
    }

    /// <summary>Eases to a card, as the menu does to show a hero when the store opens.</summary>
    public void SetScrollPosition(int index) => ScrollTo(index, 2 * snap.Duration);

    /// <summary>Moves by whole cards from where the carousel is headed, as its arrows do.</summary>
    public void Step(int cards)
    {
        var from = autoScrolling ? autoScrollPosition : currentScrollPosition;
        var target = (int)MathF.Round(from, MidpointRounding.ToEven) + cards;
        if (movementType != MovementType.Unrestricted)
            target = Math.Clamp(target, 0, Math.Max(0, dataCount - 1));
        ScrollTo(movementType == MovementType.Unrestricted ? IndexAt(target) : target, snap.Duration);
    }

    protected override void OnFrame()
    {
        var dt = Time.RealDelta;
        var offset = CalculateOffset(currentScrollPosition);
        if (autoScrolling)
        {
            var alpha = Maths.Clamp01((Time.RealNow - autoScrollStartTime) / MathF.Max(autoScrollDuration, float.Epsilon));
            UpdatePosition(Maths.Lerp(dragStartScrollPosition, autoScrollPosition, EaseInOutCubic(0, 1, alpha)));
            if (MathF.Abs(1 - alpha) < 1e-5f)
            {
                autoScrolling = false;
                UpdatePosition(autoScrollPosition);
                ReportIndex();
            }
        }
        else if (!dragging && (offset != 0 || velocity != 0))
        {
            var position = currentScrollPosition;
            if (movementType == MovementType.Elastic && offset != 0)
            {
                position = SmoothDamp(currentScrollPosition, currentScrollPosition + offset, ref velocity, elasticity, dt);
            }
            else if (inertia)
            {
                velocity *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(velocity) < 0.001f)
                    velocity = 0;
                position = currentScrollPosition + velocity * dt;
                if (snap.Enable && MathF.Abs(velocity) < snap.VelocityThreshold)
                    ScrollTo((int)MathF.Round(currentScrollPosition, MidpointRounding.ToEven), snap.Duration);
            }
            else
            {
                velocity = 0;
            }

            if (velocity != 0)
            {
                if (movementType == MovementType.Clamped)
                    position += CalculateOffset(position);
                UpdatePosition(position);
            }
        }

        if (!autoScrolling && dragging && inertia && dt > 0)
            velocity = Maths.Lerp(velocity, (currentScrollPosition - prevScrollPosition) / dt, dt * 10);

        if (currentScrollPosition != prevScrollPosition)
            ReportIndex();
    }

    /// <summary>A carousel shown again tells the store its card, which may have changed meanwhile.</summary>
    protected override void OnEnable()
    {
        if (dataCount > 0)
            ReportIndex();
    }

    /// <summary>Tells the store the card in the middle.</summary>
    public void ReportIndex()
    {
        prevScrollPosition = currentScrollPosition;
        indexChangeInvoker?.InvokeIndex(Index);
    }

    /// <summary>
    /// The card at a position. A position a hair over a whole number is still that card, and a looping carousel
    /// wraps the rounded card into the catalogue rather than report one before the first.
    /// </summary>
    public int IndexAt(float position)
    {
        if (dataCount <= 0)
            return 0;
        var card = (int)MathF.Round(position, MidpointRounding.ToEven);
        return movementType == MovementType.Unrestricted
            ? ((card % dataCount) + dataCount) % dataCount
            : Math.Clamp(card, 0, dataCount - 1);
    }

    public float GetViewportSize()
    {
        var size = directionOfRecognize == ScrollDirection.Horizontal ? viewport.Width : viewport.Height;
        return MathF.Max(size, 1);
    }

    /// <summary>What brings a position back between the first and the last card; 0 when looping.</summary>
    public float CalculateOffset(float position)
    {
        if (movementType == MovementType.Unrestricted)
            return 0;
        if (position < 0)
            return -position;
        if (position > dataCount - 1)
            return dataCount - 1 - position;
        return 0;
    }

    /// <summary>How much less than the pointer a stretch past an end moves: more the further it goes.</summary>
    public static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A position of a looping carousel brought into [0, length).</summary>
    public static float GetLoopPosition(float position, int length)
    {
        if (position < 0)
            return length - 1 + (position + 1) % length;
        if (position > length - 1)
            return position % length;
        return position;
    }

    /// <summary>The position of a card the shorter way round the loop from where the carousel is.</summary>
    public float CalculateClosestPosition(int index)
    {
        // Before the carousel has its cards there is no loop to go round.
        if (dataCount <= 0)
            return index;
        var diff = GetLoopPosition(index, dataCount) - GetLoopPosition(currentScrollPosition, dataCount);
        if (MathF.Abs(diff) > dataCount * 0.5f)
            diff = MathF.Sign(-diff) * (dataCount - MathF.Abs(diff));
        return currentScrollPosition + diff;
    }

    public static float EaseInOutCubic(float start, float end, float value)
    {
        value *= 2;
        return value < 1
            ? (end - start) / 2 * value * value * value + start
            : (end - start) / 2 * ((value - 2) * (value - 2) * (value - 2) + 2) + start;
    }

    /// <summary>A critically damped spring towards the target that never overshoots it.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        var time = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / time;
        var x = omega * dt;
        var e = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var t = (speed + omega * change) * dt;
        speed = (speed - omega * t) * e;
        var result = target + (change + t) * e;
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = 0;
        }
        return result;
    }
}
