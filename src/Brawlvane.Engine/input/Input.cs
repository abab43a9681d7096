namespace Brawlvane.Engine;

/// <summary>This frame's keys and pointers.</summary>
public static class Input
{
    /// <summary>Every pointer that is down or was lifted in this frame, oldest first.</summary>
    public static ReadOnlySpan<Pointer> Pointers => State.Pointers;
    public static Vector2 MousePosition => State.MousePosition;
    /// <summary>Notches that the wheel turned in this frame; away from the player is positive.</summary>
    public static float Wheel => State.Wheel;

    private static InputState State => Runtime.Current.Input;

    public static bool IsHeld(Key key) => State.IsHeld(key);

    /// <summary>True in the one frame in which the key went down.</summary>
    public static bool WasPressed(Key key) => State.WasPressed(key);
}
