namespace Managers;

/// <summary>What the player on this device asks of their fighter, under the control scheme in force.</summary>
public sealed class InputManager : Component
{
    /// <summary>Set when a fight ends or a lesson holds the controls; every query then answers no.</summary>
    public bool disableControls;

    // TODO: read the pads, the jump button and the keys.
    public bool MoveToTheLeft(out bool pressed) => pressed = false;

    public bool MoveToTheRight(out bool pressed) => pressed = false;

    public bool Jump() => false;

    public float GetHorizontalMovement() => 0;

    public Vector2 GetJoystickMovement() => default;

    public Vector2 GunJoystick() => default;

    public bool FirePressed() => false;
}
