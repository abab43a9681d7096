using Brawlvane.Combat;

namespace Flopnik.Guns.Laser;

/// <summary>
/// The beam of a laser turret: a line cut short at the first solid thing in its way, re-measured whenever something
/// steps into it or out of it, with sparks along it and a push for whatever it touches.
/// </summary>
public sealed class LaserLine : Component
{
    public Sprite? thickMat;

    /// <summary>The beam's full length and its drawn segments' longest, in world units.</summary>
    public float rayLenght = 40;
    public float maxSegmentLenght = 2;

    public LayerMask layersToHit;
    public ParticleEmitter? system;
    public float lineForce;
    public float startWidth;
    public LineRenderer? line;
    public EdgeShape? col;
    public LaserTurret? turret;
    public float timeShooting;
    public LayerMask newLayers;
    public (Color Start, Color End) startColor;
    public Routine? cor;

    private CollisionEffectsController? colCon;

    /// <summary>The beam's length as last measured.</summary>
    public float Length { get; private set; }

    protected override void OnCreate()
    {
        line = Owner.GetInChildren<LineRenderer>(includeInactive: true);
        col = Owner.Get<EdgeShape>();
        colCon = Owner.Get<CollisionEffectsController>();
        if (line is not null)
            (startWidth, startColor) = (line.startWidth, (line.startColor, line.endColor));
    }

    protected override void OnEnable()
    {
        col?.Enabled = false;
        line?.startWidth = line.endWidth = startWidth;
        line?.Points.Clear();
    }

    public void DrawLaser()
    {
        // Beams pass through guns lying about, as the beam gun's do.
        newLayers = layersToHit.Without(Layers.Gun);
        SetLineSegments(Cast());
        cor = StartRoutine(FadeLine());
    }

    private RayHit Cast()
    {
        Sense.Ray(Transform.Position, Transform.Right, rayLenght, newLayers, out var hit, triggers: false);
        return hit;
    }

    public void SetLineSegments(RayHit hit)
    {
        Length = hit.IsHit ? hit.Distance : rayLenght;
        var segments = Math.Max(1, (int)MathF.Round(Length / maxSegmentLenght, MidpointRounding.ToEven));
        if (line is not null)
        {
            line.Points.Clear();
            for (var i = 0; i <= segments; i++)
                line.Points.Add(Transform.TransformPoint(new(Length / segments * i, 0)));
        }
        if (system is not null)
        {
            system.Transform.LocalPosition = new(Length / 2, system.Transform.LocalPosition.Y);
            system.area = new(Length, system.area.Y);
        }
        col?.SetPoint(1, new(Length, 0));
    }

    public void SetThickLine()
    {
        if (line is null)
            return;
        (line.startColor, line.endColor, line.startWidth, line.endWidth) = (startColor.Start, startColor.End, startWidth, startWidth);
        if (thickMat is not null)
            line.sprite = thickMat;
    }

    private IEnumerable<Wait> FadeLine()
    {
        col?.Enabled = true;
        for (var elapsed = 0f; elapsed < timeShooting; elapsed += Time.Delta)
        {
            SetThickLine();
            // The line is in the world, so it follows a turret that turns.
            if (line is not null && line.Points.Count > 0)
                SetLineSegments(Cast());
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        Reuse();
    }

    public void Reuse()
    {
        StopRoutine(cor);
        turret?.Shoot();
        Owner.Active = false;
    }

    protected override void OnTriggerEnter(Shape other)
    {
        if (other.Body is { } body && col is not null)
        {
            body.AddImpulse(Transform.Right * lineForce);
            var along = Math.Clamp(Vector2.Dot(other.Transform.Position - Transform.Position, Transform.Right), 0, Length);
            colCon?.Touch(new Contact(other, col, Transform.Position + Transform.Right * along, -Transform.Right, body.Velocity));
        }
        if (!other.IsDestroyed)
            SetLineSegments(Cast());
    }

    protected override void OnTriggerExit(Shape other) => SetLineSegments(Cast());
}
