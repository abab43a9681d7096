namespace Brawlvane.Engine;

/// <summary>Where an object is: in its parent's space ("local") and in the world. Angles are in degrees.</summary>
public sealed class Transform : IDestroyable
{
    private Matrix3x2 localToWorld;
    private Vector2 localPosition;
    private float localRotation;
    private bool stale = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent => Owner.Parent?.Transform;
    public bool IsDestroyed => Owner.IsDestroyed;

    /// <summary>Grows whenever this object or an ancestor is moved, turned, scaled or given another parent.</summary>
    public int Version { get; private set; }

    public Vector2 LocalPosition { get => localPosition; set => Change(ref localPosition, value); }
    public float LocalRotation { get => localRotation; set => Change(ref localRotation, value); }
    public Vector2 LocalScale { get; set => Change(ref field, value); } = Vector2.One;

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    /// <summary>The world angle. Under a mirrored parent, local turns count the other way round.</summary>
    public float Rotation
    {
        get => Parent is { } parent ? parent.Rotation + parent.Handedness * LocalRotation : LocalRotation;
        set => LocalRotation = Parent is { } parent ? (value - parent.Rotation) * parent.Handedness : value;
    }

    /// <summary>Sets the world place and angle at once, so that the object and all below it hear of it once.</summary>
    internal void Place(Vector2 position, float rotation)
    {
        var parent = Parent;
        var local = parent is null ? position : parent.InverseTransformPoint(position);
        var angle = parent is null ? rotation : (rotation - parent.Rotation) * parent.Handedness;
        if (local.Equals(localPosition) && angle.Equals(localRotation))
            return;
        (localPosition, localRotation) = (local, angle);
        Invalidate();
    }

    /// <summary>The product of the scales from the root down, signs included.</summary>
    public Vector2 Scale => Parent is { } parent ? parent.Scale * LocalScale : LocalScale;

    /// <summary>The x axis turned by <see cref="Rotation"/>; mirroring does not reverse it.</summary>
    public Vector2 Right
    {
        get => Maths.Direction(Rotation);
        set => Rotation = value.Angle();
    }

    public Vector2 Up => Maths.Direction(Rotation + 90);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (stale)
            {
                localToWorld = Maths.Placement(LocalPosition, LocalRotation, LocalScale);
                if (Parent is { } parent)
                    localToWorld *= parent.LocalToWorld;
                stale = false;
            }
            return localToWorld;
        }
    }

    /// <summary>Whether a body or shape on the object needs to hear of changes.</summary>
    internal bool IsWatched { get; set; }

    private float Handedness => LocalToWorld.GetDeterminant() < 0 ? -1 : 1;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this object's space; zero while the object is scaled to nothing.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    internal void Invalidate()
    {
        stale = true;
        Version++;
        if (IsWatched)
        {
            foreach (var component in Owner.Components)
                component.RaisePlaced();
        }
        foreach (var child in Owner.Children)
            child.Transform.Invalidate();
    }

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
    }
}
