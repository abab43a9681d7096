namespace ArtificialIntelligence;

/// <summary>
/// A route as the bot walks it: its turning points and a line short of each, past which the bot turns to the next. The
/// lines stand upright, so a bot on the ground below a point in the air still passes it; only a step straight up or down
/// is passed by height, once the bot is below the point.
/// </summary>
public sealed class APath
{
    public readonly Vector2[] lookPoints;
    public readonly Line[] turnBoundaries;
    public readonly int finishLineIndex;

    /// <param name="turnDst">How far short of a turning point the bot turns to the next, in world units.</param>
    public APath(Vector2[] waypoints, Vector2 startPos, float turnDst)
    {
        lookPoints = waypoints;
        turnBoundaries = new Line[waypoints.Length];
        finishLineIndex = waypoints.Length - 1;
        var previous = startPos;
        for (var i = 0; i < lookPoints.Length; i++)
        {
            var current = lookPoints[i];
            var step = current.X - previous.X;
            var direction = MathF.Abs(step) < 1e-5f ? Vector2.Zero : new Vector2(MathF.Sign(step), 0);
            var boundary = i == finishLineIndex ? current : current - direction * turnDst;
            var from = direction == Vector2.Zero ? boundary : new Vector2(previous.X - direction.X * turnDst, boundary.Y);
            turnBoundaries[i] = new Line(boundary, from);
            previous = boundary;
        }
    }
}
