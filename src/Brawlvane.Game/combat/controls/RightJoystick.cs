namespace Brawlvane.Combat;

/// <summary>The aim pad: where the fighter points its gun or fists.</summary>
public sealed class RightJoystick : Joystick
{
    public Vector3 GetInputDirection() => new(inputVector.X, inputVector.Y, 0);
}
