namespace Brawlvane.Engine.UI;

/// <summary>How a control shows one of its states.</summary>
/// <param name="Tint">Multiplies the colours of the control and all in it.</param>
/// <param name="Scale">Grows or shrinks the drawing about its centre; the area that answers stays the same.</param>
/// <param name="Sprite">Replaces the picture of the control's face, if given.</param>
public readonly record struct ControlLook(Color Tint, float Scale = 1, Sprite? Sprite = null);
