namespace Brawlvane.Combat;

/// <summary>
/// Slides its object along its own right or up axis: for ever, or shuttling between its start and a stop point with a
/// speed of its own on the way back.
/// </summary>
public sealed class Mover : Component
{
    public enum MoveAxis
    {
        hor = 0,
        vert = 1,
    }

    /// <summary>Seconds before it starts.</summary>
    public float delay;

    public MoveAxis axis;

    /// <summary>World units a second out; its sign sets the direction.</summary>
    public float Speed = 2;
    public bool stopAtPos;
    public bool isMovingBack;

    /// <summary>World units a second back; its sign sets the direction.</summary>
    public float backSpeed = -2;

    /// <summary>The far end, as a world coordinate on the axis.</summary>
    public float stopPoint;

    public Vector2 startPos;
    public float time;

    protected override void OnStart() => startPos = Transform.Position;

    protected override void OnFrame()
    {
        time += Time.Delta;
        if (time < delay)
            return;
        var direction = axis == MoveAxis.hor ? Transform.Right : Transform.Up;
        if (!stopAtPos)
        {
            Transform.Position += direction * Speed * Time.Delta;
            return;
        }
        // Compared along the direction of travel out, so that a negative speed mirrors every test.
        var sign = MathF.Sign(Speed);
        var position = sign * Coordinate(Transform.Position);
        var (start, stop) = (sign * Coordinate(startPos), sign * stopPoint);
        if (!isMovingBack && position < stop)
            Step(direction, Speed, start, stop, sign);
        else if (isMovingBack && position > start)
            Step(direction, backSpeed, start, stop, sign);
        position = sign * Coordinate(Transform.Position);
        // Landing exactly on an end turns too, so that the object never sticks there.
        if (!isMovingBack && position >= stop)
            isMovingBack = true;
        else if (isMovingBack && position <= start)
            isMovingBack = false;
    }

    /// <summary>One frame's travel, clipped at the end it heads for so that it cannot straddle it.</summary>
    private void Step(Vector2 direction, float speed, float start, float stop, float sign)
    {
        var travel = speed * Time.Delta;
        var position = sign * Coordinate(Transform.Position);
        var target = sign * travel > 0 ? stop : start;
        var room = MathF.Abs(target - position);
        if (MathF.Abs(travel) > room)
            travel = MathF.Sign(travel) * room;
        Transform.Position += direction * travel;
    }

    private float Coordinate(Vector2 point) => axis == MoveAxis.hor ? point.X : point.Y;
}
