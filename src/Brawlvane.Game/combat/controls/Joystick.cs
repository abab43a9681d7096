using Brawlvane.Engine.UI;

namespace Brawlvane.Combat;

/// <summary>What both pads share: a knob that follows the finger inside a round pad and gives its direction.</summary>
public abstract class Joystick : Component
{
    public bool joystickStaysInFixedPosition;
    public bool joystickStaysUnderPointer;

    /// <summary>The knob travels the pad's size divided by this.</summary>
    public float joystickHandleDistance = 3.2f;
    public required Image bgImage;
    public required Image joystickKnobImage;

    /// <summary>The direction, at most 1 long; zero once the finger lifts.</summary>
    public Vector3 inputVector;
    public Vector3 unNormalizedInput;
    public Vector2 bgImageStartPosition;
    public Color startColor = Color.White;
    public Color highlightColor = new(1, 0.93f, 0.6f);

    /// <summary>True while the controller hands this pad a finger, or the keys or mouse push it.</summary>
    public bool IsTouched { get; private set; }

    protected InputSelector? Selector { get; private set; }

    private bool Floats => Selector?.inputType == InputType.floatJoysticks;

    public void OnPointerDown(PointerEvent pointer)
    {
        IsTouched = true;
        if (!Floats)
            bgImage.Color = joystickKnobImage.Color = highlightColor;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var local = bgImage.Rect.ToLocal(pointer.Position);
        if (!float.IsFinite(local.X))
            return;
        Push(local / bgImage.Rect.Extent * 2);
        if (!joystickStaysInFixedPosition && !joystickStaysUnderPointer && unNormalizedInput.Length() > inputVector.Length())
            Follow(pointer.Delta);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        IsTouched = false;
        Release();
        bgImage.Rect.AnchoredPosition = bgImageStartPosition;
        if (!Floats)
            bgImage.Color = joystickKnobImage.Color = startColor;
    }

    /// <summary>Sets the direction as the keys or the mouse give it, and shows it on the knob.</summary>
    public void Push(Vector2 direction)
    {
        unNormalizedInput = new(direction, 0);
        inputVector = direction.Length() > 1 ? new(Vector2.Normalize(direction), 0) : unNormalizedInput;
        OnPushed();
        joystickKnobImage.Rect.AnchoredPosition = new Vector2(inputVector.X, inputVector.Y) * bgImage.Rect.Extent / joystickHandleDistance;
    }

    public void Release()
    {
        inputVector = unNormalizedInput = default;
        joystickKnobImage.Rect.AnchoredPosition = default;
    }

    protected virtual void OnPushed() { }

    protected override void OnStart()
    {
        Selector = Scenes.Find<InputSelector>();
        bgImageStartPosition = bgImage.Rect.AnchoredPosition;
        startColor = bgImage.Color;
    }

    /// <summary>Drags the pad after a finger that has left it, keeping it on the screen.</summary>
    private void Follow(Vector2 delta)
    {
        var half = bgImage.Rect.Extent * Canvas.Scale / 2;
        var at = bgImage.Transform.Position + delta;
        bgImage.Transform.Position = Vector2.Clamp(at, half, Screen.Size - half);
    }
}
