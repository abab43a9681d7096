using Brawlvane.Combat;

namespace Managers;

/// <summary>What the player on this device asks of their fighter, under the control scheme in force.</summary>
public sealed class InputManager : Component
{
    /// <summary>Set when a fight ends or a lesson holds the controls; every query then answers no.</summary>
    public bool disableControls;
    public InputSelector? selector;

    private static DualJoystickTouchContoller? Touch => DualJoystickTouchContoller.Instance;

    private Vector2 Stick => Touch?.leftJoystick?.GetInputDirection() ?? default;

    /// <summary>Also no while the match holds the controls for its countdown, so the keys wait like the touches do.</summary>
    private bool Live => !disableControls && IsRunning && Touch?.Blocked != true;

    public bool MoveToTheLeft(out bool pressed) => pressed = Live && (Input.IsHeld(Key.Left) || Stick.X < 0);

    public bool MoveToTheRight(out bool pressed) => pressed = Live && (Input.IsHeld(Key.Right) || Stick.X > 0);

    /// <summary>Space, or the jump button; with floating or fixed pads and no button, a push of the move pad upward.</summary>
    public bool Jump()
    {
        if (!Live)
            return false;
        if (Input.WasPressed(Key.Space))
            return true;
        var scheme = selector?.inputType ?? InputType.fixedJoysticks;
        if (scheme == InputType.fixedJoysticks)
            return Touch?.jumpButton.GetButtonDown() ?? false;
        var stick = Stick;
        return stick.Y > 0.4f && stick.X is >= -0.5f and <= 0.5f;
    }

    public float GetHorizontalMovement() => Live ? Stick.X : 0;

    public Vector2 GetJoystickMovement() => Live ? Stick : default;

    public Vector2 GunJoystick()
    {
        if (!Live || Touch?.rightJoystick is not { } aim)
            return default;
        var direction = aim.GetInputDirection();
        return new(direction.X, direction.Y);
    }

    /// <summary>Firing follows the aim; there is no fire button.</summary>
    public bool FirePressed() => false;

    public static bool IsEditor() => false;

    protected override void OnStart() => selector = Scenes.Find<InputSelector>();
}
