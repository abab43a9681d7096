namespace SpringChain;

/// <summary>
/// A loose bone whose tip swings behind the body's motion by Verlet integration. The bone lies along its node's x axis
/// and is turned toward the tip after each step.
/// </summary>
public sealed class SpringBone : Component
{
    /// <summary>The collision radius of the tip, in world units.</summary>
    public float radius = 0.05f;
    public float stiffnessForce = 0.01f;
    public float dragForce = 0.4f;

    /// <summary>A constant pull on the tip, in world units a frame: a little gravity.</summary>
    public Vector2 springForce = new(0, -0.0001f);
    public SpringCollider[] colliders = [];

    /// <summary>The bone moves only while its manager's blend is above this.</summary>
    public float threshold = 0.01f;

    /// <summary>The rotation comes from an animation and is not reset to the rest pose before each step.</summary>
    public bool isAnimated;

    /// <summary>From the node to the tip, in world units; the bone's end lies this far along its x axis.</summary>
    public float springLength = 1;
    public float localRotation;
    public Vector2 currTipPos, prevTipPos;
    public SpringManager? managerRef;

    protected override void OnCreate()
    {
        localRotation = Transform.LocalRotation;
        managerRef = Owner.GetInParent<SpringManager>();
    }

    protected override void OnStart() => currTipPos = prevTipPos = End;

    /// <summary>The bone's end in its rest place, which mirroring moves with the art.</summary>
    private Vector2 End => Transform.TransformPoint(new(springLength, 0));

    /// <summary>One step of the tip, then the bone is turned toward it by the manager's blend.</summary>
    public void UpdateSpring()
    {
        if (!isAnimated)
            Transform.LocalRotation = localRotation;
        var from = Transform.Rotation;
        var origin = Transform.Position;

        var old = currTipPos;
        currTipPos += currTipPos - prevTipPos + Transform.Right * stiffnessForce + (prevTipPos - currTipPos) * dragForce
            + springForce;
        currTipPos = Constrained(origin);
        foreach (var sphere in colliders)
        {
            if (sphere.IsDestroyed)
                continue;
            var centre = sphere.Transform.Position;
            var reach = radius + sphere.radius;
            if (Vector2.DistanceSquared(currTipPos, centre) > reach * reach)
                continue;
            currTipPos = centre + Direction(currTipPos - centre) * reach;
            currTipPos = Constrained(origin);
        }
        prevTipPos = old;

        // Under a mirrored parent the bone's art points along the reverse of its x axis.
        var mirrored = Transform.Scale.X * Transform.Scale.Y < 0;
        var aim = (currTipPos - origin).Angle() + (mirrored ? 180 : 0);
        var ratio = managerRef?.dynamicRatio ?? 1;
        Transform.Rotation = from + MathF.IEEERemainder(aim - from, 360) * ratio;
    }

    private Vector2 Constrained(Vector2 origin) => origin + Direction(currTipPos - origin) * springLength;

    private static Vector2 Direction(Vector2 v) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.UnitX;
}
