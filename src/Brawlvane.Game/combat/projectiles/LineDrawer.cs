namespace Brawlvane.Combat;

/// <summary>The beam of a beam gun: a ray drawn at once to the first thing hit.</summary>
public sealed class LineDrawer : Component
{
    /// <summary>The impulse the beam gives each body it touches; the gun writes it before every shot.</summary>
    public float lineForce;

    // TODO: cast, draw, flash thin then thick, push and fade.
    public void DrawLine(int layer) { }
}
