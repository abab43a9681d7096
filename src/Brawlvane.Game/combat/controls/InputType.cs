namespace Brawlvane.Combat;

/// <summary>The control schemes. Only 0, 1 and 4 are offered; a stored 2 or 3 reads as 4.</summary>
public enum InputType
{
    fixedJoysticks = 0,
    floatJoysticks = 1,
    moveAndShoot = 2,
    joyAndButs = 3,
    joystJump = 4,
}
