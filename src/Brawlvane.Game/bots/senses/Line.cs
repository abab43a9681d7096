namespace ArtificialIntelligence;

/// <summary>A line across a path; a bot has passed it once it stands on the other side from where it came.</summary>
public readonly struct Line
{
    private const float verticalLineGradient = 100000;

    public readonly float gradient;
    public readonly float y_intercept;
    public readonly Vector2 pointOnLine_1, pointOnLine_2;
    public readonly float gradientPerpendicular;
    public readonly bool approachSide;

    /// <param name="pointOnLine">Where the line passes.</param>
    /// <param name="pointPerpendicularToLine">Where the bot comes from; the line stands square to the way from it.</param>
    public Line(Vector2 pointOnLine, Vector2 pointPerpendicularToLine)
    {
        var dx = pointOnLine.X - pointPerpendicularToLine.X;
        var dy = pointOnLine.Y - pointPerpendicularToLine.Y;
        gradientPerpendicular = dx == 0 ? verticalLineGradient : dy / dx;
        gradient = gradientPerpendicular == 0 ? verticalLineGradient : -1 / gradientPerpendicular;
        y_intercept = pointOnLine.Y - gradient * pointOnLine.X;
        pointOnLine_1 = pointOnLine;
        pointOnLine_2 = pointOnLine + new Vector2(1, gradient);
        approachSide = false;
        approachSide = GetSide(pointPerpendicularToLine);
    }

    public bool GetSide(Vector2 p) =>
        (p.X - pointOnLine_1.X) * (pointOnLine_2.Y - pointOnLine_1.Y) > (p.Y - pointOnLine_1.Y) * (pointOnLine_2.X - pointOnLine_1.X);

    public bool HasCrossedLine(Vector2 p) => GetSide(p) != approachSide;
}
