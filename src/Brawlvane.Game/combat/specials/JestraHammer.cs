using Flopnik.HealthSystem;

namespace Brawlvane.Combat;

/// <summary>
/// Jestra's hammer: it appears over her head, is pulled down at the head below her and strikes the first thing it
/// touches. The gun in her hand hides while it is out.
/// </summary>
public sealed class JestraHammer : Component
{
    /// <summary>The tag of a fighter's head, which the hammer looks for.</summary>
    public const string HeadTag = "head";

    /// <summary>Particle objects of a gun whose names start so stay lit while the hammer is out.</summary>
    private const string GlowPrefix = "GlowGun";

    public required RigidBody rb;
    public required GunPosition gp;
    public required Transform forcePoint;

    /// <summary>Impulse a frame at full pull.</summary>
    public float force = 3;

    /// <summary>Seconds from the raise to the start of the pull.</summary>
    public float hitDelay = 0.15f;

    /// <summary>Seconds over which the pull grows to its full strength.</summary>
    public float timeToAddForce = 0.25f;

    /// <summary>Damage of a strike, and how hard a killing strike throws the body.</summary>
    public float damage = 22, deathForce = 40;

    public SpriteRenderer[] gunSprite = [];
    public SceneObject[] particles = [];
    public Vector2 target;
    public Shape? col;
    public SceneObject? hitEffect;
    public Vector2 startPos;
    private Routine? pull;

    protected override void OnCreate()
    {
        col = Owner.Get<Shape>();
        startPos = Transform.LocalPosition;
    }

    protected override void OnEnable()
    {
        hitEffect = null;
        col?.Enabled = true;
        SetLayer();
        if (gp.gunRB is { IsDestroyed: false } gun)
        {
            gunSprite = [.. gun.Owner.GetAllInChildren<SpriteRenderer>().Where(sprite => sprite.Enabled)];
            particles = [.. gun.Owner.GetAllInChildren<ParticleEmitter>().Select(emitter => emitter.Owner)
                .Where(part => !part.Name.StartsWith(GlowPrefix, StringComparison.Ordinal) && part != gun.Owner)];
            foreach (var sprite in gunSprite)
                sprite.Enabled = false;
            foreach (var part in particles)
                part.Active = false;
        }
        CallAfter(hitDelay, AddForce);
        CallAfter(LevelSettings.Current.specials.hammerLiveTime, Disable);
    }

    protected override void OnDisable()
    {
        foreach (var sprite in gunSprite.Where(sprite => !sprite.IsDestroyed))
            sprite.Enabled = true;
        foreach (var part in particles.Where(part => !part.IsDestroyed))
            part.Active = true;
        (gunSprite, particles) = ([], []);
        Transform.LocalRotation = Rng.Range(-15, 15);
        Transform.LocalPosition = startPos;
        StopRoutine(pull);
        CancelCalls();
    }

    public void AddForce() => pull = StartRoutine(Pulling());

    public void Disable() => Owner.Active = false;

    /// <summary>The hammer flies on its fighter's side, which does not meet itself.</summary>
    public void SetLayer()
    {
        foreach (var part in Owner.Tree())
            part.Layer = gp.Owner.Layer;
    }

    private IEnumerable<Wait> Pulling()
    {
        for (var percent = 0f; percent < 1;)
        {
            percent += Time.Delta / timeToAddForce;
            var at = forcePoint.Position;
            rb.AddImpulse(Vector2.Normalize(target - at) * force * percent, at);
            yield return Wait.Frame;
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        col?.Enabled = false;
        if (hitEffect is not null)
            return;
        var body = LevelSettings.Current.layerMask.bodyLayerMask.Contains(contact.Other.Layer);
        var specials = LevelSettings.Current.specials;
        if ((body ? specials.jestraHit : specials.jestraGround) is { } template
            && ObjectPooler.instance?.GetPooledObject(template, contact.Point) is { } shown)
        {
            shown.Active = true;
            hitEffect = shown;
        }
        else
        {
            hitEffect = Owner;
        }
        if (!body)
            AudioManager.PlayEffect(static files => files.punchAudio);
        Health.DeliverHit(contact.Other, contact, gp.user, damage, deathForce);
        CallAfter(0.1f, Disable);
        StopRoutine(pull);
        (rb.Velocity, rb.AngularVelocity) = (Vector2.Zero, 0);
    }

    /// <summary>Hangs a stowed hammer over the head of <paramref name="root"/>'s fighter.</summary>
    public static void Install(SceneObject root, GunPosition gun)
    {
        var hammer = new SceneObject("JestraHammer", root) { Transform = { LocalPosition = new(0, 5.2f) }, Active = false };
        var rb = hammer.Add(new RigidBody { Mass = 0.6f, GravityScale = 0.3f, Continuous = true });
        hammer.Add(new BoxShape { Size = new(2, 1.1f), Offset = new(0, 0.85f), Friction = 0.2f });
        var picture = new SceneObject("Picture", hammer) { Transform = { LocalScale = new(2.4f) } };
        picture.Add(new SpriteRenderer
        {
            sprite = Art.Get("specials/specials#hammer"),
            sortingLayer = Projectiles.SortingLayer,
            sortingOrder = 2,
        });
        var head = new SceneObject("ForcePoint", hammer) { Transform = { LocalPosition = new(0, 0.85f) } };
        gun.jestraHammer = hammer;
        gun.jHammer = hammer.Add(new JestraHammer { rb = rb, gp = gun, forcePoint = head.Transform });
    }
}
