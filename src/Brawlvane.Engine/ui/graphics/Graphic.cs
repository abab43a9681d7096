namespace Brawlvane.Engine.UI;

/// <summary>Something drawn in a rectangle.</summary>
public abstract class Graphic : UiElement
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's opacity.</summary>
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <param name="list">Where to draw.</param>
    /// <param name="toScreen">From the rectangle's own space to screen pixels.</param>
    /// <param name="tint">What the groups and controls around multiply the colours by.</param>
    internal abstract void Draw(DrawList list, in Matrix3x2 toScreen, Color tint);
}
