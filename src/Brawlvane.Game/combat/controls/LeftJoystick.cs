namespace Brawlvane.Combat;

/// <summary>The move pad. It remembers its last direction after the finger lifts.</summary>
public sealed class LeftJoystick : Joystick
{
    public Vector3 inputVectorNotReset;

    public Vector2 GetInputDirection() => new(inputVector.X, inputVector.Y);

    public Vector3 GetInputDirNotReset() => inputVectorNotReset;

    protected override void OnPushed() => inputVectorNotReset = inputVector;
}
