namespace Brawlvane.Engine.Physics;

/// <summary>A place and an angle in radians, without scale: all that the solver knows of a transform.</summary>
internal readonly record struct Pose(Vector2 Position, float Angle)
{
    public static Pose Of(Transform transform) => new(transform.Position, float.DegreesToRadians(transform.Rotation));

    public Matrix3x2 ToWorld => Matrix3x2.CreateRotation(Angle) with { Translation = Position };

    /// <summary>Maps points of a node into the unscaled frame of another; scale and mirroring stay in the result.</summary>
    public static Matrix3x2 Between(Transform node, Transform frame)
    {
        var pose = Of(frame);
        var relative = node.LocalToWorld;
        relative.Translation -= pose.Position;
        return relative * Matrix3x2.CreateRotation(-pose.Angle);
    }

    public static Pose Lerp(Pose from, Pose to, float share) =>
        new(Vector2.Lerp(from.Position, to.Position, share), float.Lerp(from.Angle, to.Angle, share));
}
