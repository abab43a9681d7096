namespace Brawlvane.Engine;

public enum PointerPhase { Began, Held, Ended }

/// <summary>A finger on the screen, or the mouse while its left button is down. Positions are in screen pixels.</summary>
public readonly record struct Pointer(int Id, PointerPhase Phase, Vector2 Position, Vector2 Delta)
{
    public const int MouseId = -1;

    public bool IsMouse => Id == MouseId;
}
