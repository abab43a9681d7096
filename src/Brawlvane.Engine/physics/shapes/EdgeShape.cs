namespace Brawlvane.Engine.Physics;

/// <summary>An open line through its points, without thickness.</summary>
public sealed class EdgeShape : PathShape
{
    private protected override void AddPieces(List<Piece> pieces, in Matrix3x2 toFrame)
    {
        for (var i = 1; i < Points.Count; i++)
            pieces.Add(Piece.Polygon(toFrame, Points[i - 1], Points[i]));
    }
}
