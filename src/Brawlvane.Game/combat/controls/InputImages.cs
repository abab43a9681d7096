namespace Brawlvane.Combat;

/// <summary>The aim pad's knob: a fist while unarmed, a sight with a gun in hand.</summary>
public sealed class InputImages
{
    public required Sprite fist;
    public required Sprite aim;
}
