/*
 * Builds two circles joined by a rectangle from axes already mapped into the body's frame, so the
 * longer side is judged after scaling.
 */
namespace Brawlvane.Engine.Physics;

/// <summary>A rectangle with round ends, lying along the longer side of its size.</summary>
public sealed class CapsuleShape : Shape
{
    /// <summary>The whole extent, ends included.</summary>
    public Vector2 Size { get; set => Change(ref field, value); } = new(0.5f, 1);

    private protected override void AddPieces(List<Piece> pieces, in Matrix3x2 toFrame)
    {
        Vector2 along = toFrame.X * Size.X / 2, across = toFrame.Y * Size.Y / 2, centre = toFrame.Translation;
        if (across.LengthSquared() > along.LengthSquared())
            (along, across) = (across, along);
        var radius = across.Length();
        if (radius == 0)
            return;

        // Pulls the circle centres in by one radius to keep the ends within the size: an unscaled
        // 0.5 by 1 gives radius 0.25 and centres 0.25 from the middle.
        along *= 1 - radius / along.Length();
        Vector2 from = centre - along, to = centre + along;
        pieces.Add(Piece.Circle(from, radius));
        pieces.Add(Piece.Circle(to, radius));
        pieces.Add(Piece.Polygon(Matrix3x2.Identity, from - across, to - across, to + across, from + across));
    }
}
