namespace ArtificialIntelligence;

/// <summary>
/// A route as the bot walks it: its turning points and a line short of each, square to the way there, past which the bot
/// turns to the next. A point below a ledge's end is passed only once the bot has come down past the line, so a bot on
/// the ledge walks off it rather than cutting the corner.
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
            var step = current - previous;
            var direction = step.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(step);
            var boundary = i == finishLineIndex ? current : current - direction * turnDst;
            turnBoundaries[i] = new Line(boundary, previous - direction * turnDst);
            previous = boundary;
        }
    }
}
