namespace Brawlvane.Engine.UI;

/// <summary>What one finger, or the mouse with its main button, is doing. Points are in screen pixels.</summary>
/// <param name="Id">Tells simultaneous pointers apart.</param>
/// <param name="Position">Where the pointer is.</param>
/// <param name="Delta">How far it has moved since the frame before.</param>
/// <param name="PressPosition">Where it went down.</param>
public readonly record struct PointerEvent(int Id, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
