namespace Brawlvane.Engine.Physics;

/// <summary>
/// The outline by which an object collides or senses. It joins the body on its object or on the nearest ancestor, and is
/// scenery without one. Sizes are in the object's local units, so scale and mirroring apply. All can be changed live.
/// </summary>
public abstract partial class Shape : Component
{
    private HashSet<Shape>? ignored;

    /// <summary>The shape's centre, in local units.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>0 is ice; two shapes rub with the geometric mean of theirs.</summary>
    public float Friction { get; set => Change(ref field, value); } = 0.4f;

    /// <summary>The share of speed kept by a bounce; the larger of two shapes' counts.</summary>
    public float Bounce { get; set => Change(ref field, value); }

    /// <summary>The body that the shape moves with.</summary>
    public RigidBody? Body => IsRunning ? FindBody() : Owner.GetInParent<RigidBody>();

    /// <summary>The box around the shape, in the world.</summary>
    public Rect Bounds
    {
        get
        {
            World.Sync();
            if (!IsRunning)
                Outline();
            return pieces.Count == 0 ? new(Transform.Position.X, Transform.Position.Y, 0, 0)
                : new(Min.X, Min.Y, Max.X - Min.X, Max.Y - Min.Y);
        }
    }

    /// <summary>Whether a world point is inside the shape.</summary>
    public bool Contains(Vector2 point)
    {
        World.Sync();
        foreach (var piece in pieces)
        {
            if (piece.Reaches(point, 0))
                return IsRunning;
        }

        return false;
    }

    /// <summary>
    /// Whether the running shape overlaps an unturned box, just as a trigger box of that size standing there would find it, so
    /// that a grid of cells can be matched against a shape without a trigger for each cell.
    /// </summary>
    public bool Overlaps(Vector2 centre, Vector2 size)
    {
        World.Sync();
        var half = size / 2;
        Vector2 min = centre - half, max = centre + half;
        if (!IsRunning || Min.X > max.X || min.X > Max.X || Min.Y > max.Y || min.Y > Max.Y)
            return false;
        var box = World.BoxProbe(min, max);
        foreach (var piece in pieces)
        {
            if (box.Overlaps(piece))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Adds the shape's outline as it stands in the world, piece by piece its radius and points, so that two layouts of
    /// shapes can be told apart to the last bit.
    /// </summary>
    public void AddOutline(List<float> outline)
    {
        World.Sync();
        if (!IsRunning)
            Outline();
        foreach (var piece in pieces)
        {
            outline.Add(piece.Points.Length);
            outline.Add(piece.Radius);
            foreach (var point in piece.Points)
            {
                outline.Add(point.X);
                outline.Add(point.Y);
            }
        }
    }

    /// <summary>Lets two shapes pass through each other until either is switched off, so pooled objects start afresh.</summary>
    public void Ignore(Shape other, bool ignore = true)
    {
        var changed = ignore
            ? (ignored ??= []).Add(other) | (other.ignored ??= []).Add(this)
            : ignored?.Remove(other) == true | other.ignored?.Remove(this) == true;
        if (changed)
            Refilter();
    }

    internal bool Meets(Shape other) => World.Layers.Meet(Layer, other.Layer) && ignored?.Contains(other) != true;

    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Reshape();
    }

    /// <summary>Adds the shape's convex parts, mapped from around <see cref="Offset"/> into the frame of its body.</summary>
    private protected abstract void AddPieces(List<Piece> pieces, in Matrix3x2 toFrame);

    private RigidBody? FindBody()
    {
        for (var node = Owner; node is not null; node = node.Parent)
        {
            if (node.Get<RigidBody>() is { IsRunning: true } body)
                return body;
        }

        return null;
    }

    private void ForgetIgnored()
    {
        if (ignored is null)
            return;
        foreach (var other in ignored)
            other.ignored?.Remove(this);
        ignored.Clear();
    }
}
