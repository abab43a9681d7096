namespace Brawlvane.Engine;

/// <summary>A tint that many sprite renderers share, so that one change shows on them all.</summary>
public sealed class Material
{
    public Color color = Color.White;
}
