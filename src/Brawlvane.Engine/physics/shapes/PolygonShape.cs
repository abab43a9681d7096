using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Brawlvane.Engine.Physics;

/// <summary>A filled outline, in either winding. It may be concave but must not cross itself.</summary>
public sealed class PolygonShape : PathShape
{
    private protected override void AddPieces(List<Piece> pieces, in Matrix3x2 toFrame)
    {
        if (Points.Count < 3)
            return;
        var outline = new Vertices(Points.Select(Units.ToSolver));
        outline.ForceCounterClockWise();
        foreach (var part in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, discardAndFixInvalid: false))
            pieces.Add(Piece.Polygon(toFrame, [.. part.Select(Units.ToWorld)]));
    }
}
