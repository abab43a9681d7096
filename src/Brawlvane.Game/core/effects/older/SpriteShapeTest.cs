namespace Brawlvane.Core;

/// <summary>A toy that adds five zigzag points to its object's outline, to try reshaping ground while the game runs.</summary>
public sealed class SpriteShapeTest : Component
{
    protected override void OnStart() => StartRoutine(Zigzag(Owner.Require<PathShape>()));

    private static IEnumerable<Wait> Zigzag(PathShape outline)
    {
        var offset = new Vector2(5);
        for (var i = 0; i < 5; i++, offset = -offset)
        {
            yield return Wait.Seconds(0.5f);
            outline.Points = [outline.Points[0], outline.Points[2] + offset, .. outline.Points.Skip(1)];
        }
    }
}
