namespace Brawlvane.Engine.Physics;

/// <summary>A circle. Under uneven scale it stays one and takes the larger factor.</summary>
public sealed class CircleShape : Shape
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override void AddPieces(List<Piece> pieces, in Matrix3x2 toFrame) =>
        pieces.Add(Piece.Circle(toFrame.Translation, Radius * MathF.Max(toFrame.X.Length(), toFrame.Y.Length())));
}
