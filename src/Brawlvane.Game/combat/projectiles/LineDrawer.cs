namespace Brawlvane.Combat;

/// <summary>
/// The beam of a beam gun: a ray drawn at once to the first thing in its way. It flashes thin, then thick, when it pushes
/// and hurts what it lies across, and narrows to nothing.
/// </summary>
public sealed class LineDrawer : Component
{
    /// <summary>Colours of the thin first flash, from the muzzle to the far end.</summary>
    public (Color Start, Color End) thinGrad = (Color.White, Color.White);

    /// <summary>Width of the thin flash, in world units.</summary>
    public float thinWidth = 0.08f;

    /// <summary>Seconds of the thin flash.</summary>
    public float thinTime = 0.05f;

    public Sprite? thickMat;
    public Sprite? thinLineMat;

    /// <summary>Seconds in which the thick beam narrows to nothing.</summary>
    public float fadeTime = 0.25f;

    /// <summary>The longest beam, in world units.</summary>
    public float rayLenght = 60;

    /// <summary>The length of one segment of the line, in world units.</summary>
    public float maxSegmentLenght = 2;

    /// <summary>What stops the beam.</summary>
    public LayerMask layersToHit;

    public LineRenderer? line;
    public EdgeShape? col;

    /// <summary>The impulse the beam gives each body it touches; the gun writes it before every shot.</summary>
    public float lineForce;

    public float startWidth;
    public LayerMask newLayers;
    public (Color Start, Color End) startColor;

    private Sprite? startSprite;
    private CollisionEffectsController? colCon;

    /// <summary>Where the beam ended on the last shot, and whether something stopped it there.</summary>
    public RayHit LastHit { get; private set; }

    public float Length { get; private set; }

    protected override void OnCreate()
    {
        line = Owner.GetInChildren<LineRenderer>(includeInactive: true);
        col = Owner.Get<EdgeShape>();
        colCon = Owner.Get<CollisionEffectsController>();
        if (line is not null)
            (startWidth, startColor, startSprite) = (line.startWidth, (line.startColor, line.endColor), line.sprite);
    }

    protected override void OnEnable()
    {
        col?.Enabled = false;
        line?.startWidth = line.endWidth = startWidth;
        line?.pictureWidth = 0;
        line?.Points.Clear();
    }

    /// <summary>Fires the beam from the object along its right axis. <paramref name="layer"/> is the beam's own layer.</summary>
    public void DrawLine(int layer)
    {
        newLayers = (layer == LevelSettings.Current.layerMask.playerBulletLayer
            ? layersToHit.Without(Layers.Body) : layersToHit.Without(Layers.EnemyBody)).Without(Layers.Gun);
        var (origin, direction) = (Transform.Position, Transform.Right);
        Sense.Ray(origin, direction, rayLenght, newLayers, out var hit, triggers: false);
        LastHit = hit;
        Length = hit.IsHit ? hit.Distance : rayLenght;

        var segments = (int)MathF.Round(Length / maxSegmentLenght, MidpointRounding.ToEven);
        if (segments < 2)
            segments = 1;
        if (line is not null)
        {
            line.Points.Clear();
            for (var i = 0; i <= segments; i++)
                line.Points.Add(origin + direction * (i * Length / segments));
        }
        col?.Points = [Vector2.Zero, new(Length + 1, 0)];
        StopAllRoutines();
        StartRoutine(Fade());
    }

    protected override void OnTriggerEnter(Shape other)
    {
        if (other.Body is not { } body || col is null)
            return;
        var (origin, direction) = (Transform.Position, Transform.Right);
        var along = Math.Clamp(Vector2.Dot(other.Transform.Position - origin, direction), 0, Length);
        body.AddImpulse(direction * lineForce);
        colCon?.Touch(new Contact(other, col, origin + direction * along, -direction, body.Velocity));
    }

    private IEnumerable<Wait> Fade()
    {
        Look(thinGrad, thinWidth, thinLineMat);
        yield return Wait.Seconds(thinTime);
        Look(startColor, startWidth, thickMat ?? startSprite);
        col?.Enabled = true;
        if (LastHit.IsHit && !CollisionEffectsController.CheckBody(LastHit.Shape.Owner) && colCon is not null
            && col is not null)
        {
            // Scenery never sets the beam's trigger off, so the beam marks where it struck by itself.
            var list = colCon.effectsList;
            colCon.GetEffect(list.wallImpact, new Contact(LastHit.Shape, col, LastHit.Point, LastHit.Normal, default),
                list.wallImpactRotate, false, false, false);
        }
        line?.pictureWidth = startWidth;
        for (var t = 0f; t < 1; t += Time.Delta / fadeTime)
        {
            line?.startWidth = line.endWidth = startWidth * (1 - t);
            yield return Wait.Frame;
        }
        Owner.Active = false;
    }

    private void Look((Color Start, Color End) colors, float width, Sprite? sprite)
    {
        if (line is null)
            return;
        (line.startColor, line.endColor, line.startWidth, line.endWidth) = (colors.Start, colors.End, width, width);
        if (sprite is not null)
            line.sprite = sprite;
    }
}
