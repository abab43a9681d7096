/*
 * Gives the body's frame one four-cornered piece, listed counter-clockwise from minus half the
 * size; Piece.Polygon reverses the corners if toFrame mirrors them.
 */
namespace Brawlvane.Engine.Physics;

/// <summary>A rectangle around <see cref="Shape.Offset"/>.</summary>
public sealed class BoxShape : Shape
{
    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;

    private protected override void AddPieces(List<Piece> pieces, in Matrix3x2 toFrame)
    {
        var half = Size / 2;
        pieces.Add(Piece.Polygon(toFrame, -half, new(half.X, -half.Y), half, new(-half.X, half.Y)));
    }
}
