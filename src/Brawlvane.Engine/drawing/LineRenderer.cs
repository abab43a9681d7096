using System.Runtime.InteropServices;

namespace Brawlvane.Engine;

/// <summary>A line through points of the world, such as a beam or an aim line.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector2> Points { get; } = [];

    protected override ReadOnlySpan<Vector2> Path => CollectionsMarshal.AsSpan(Points);
}
