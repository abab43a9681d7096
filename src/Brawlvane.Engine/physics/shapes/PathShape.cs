namespace Brawlvane.Engine.Physics;

/// <summary>A shape that is given by a list of points.</summary>
public abstract class PathShape : Shape
{
    private Vector2[] points = [];

    /// <summary>The points, in local units from <see cref="Shape.Offset"/>.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = [.. value];
            Reshape();
        }
    }

    public void SetPoint(int index, Vector2 point) => Change(ref points[index], point);
}
