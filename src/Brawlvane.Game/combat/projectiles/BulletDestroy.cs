namespace Brawlvane.Combat;

/// <summary>Puts a projectile away: on a touch, a moment after it, when its life is up, or when it leaves the view.</summary>
public sealed class BulletDestroy : Component
{
    public disableType type;

    /// <summary>Seconds that a hidden, frozen projectile stays, so that its trail can fade, for <see cref="disableType.withDelay"/>.</summary>
    public float delay;

    /// <summary>Seconds that the projectile lives, before upgrades.</summary>
    public float lifeTime;

    public Shape? col;
    public TrailRenderer[] tr = [];
    public SpriteRenderer? spr;
    public RigidBody? rb;
    public SpriteAnimation? sprAnim;
    public CollisionEffectsController? colCon;

    /// <summary>How far outside the view, in world units, the projectile counts as out of sight.</summary>
    private const float SightMargin = 3;

    private float age;
    private bool hidden;

    /// <summary>The extra life of this activation, which the launcher writes just after switching the projectile on.</summary>
    public float lifeMod => colCon?.lifeTimeMod ?? 0;

    protected override void OnCreate()
    {
        colCon = Owner.Get<CollisionEffectsController>();
        col = Owner.Get<Shape>();
        tr = [.. Owner.GetAllInChildren<TrailRenderer>(includeInactive: true)];
        spr = Owner.GetInChildren<SpriteRenderer>(includeInactive: true);
        rb = Owner.Get<RigidBody>();
        sprAnim = Owner.GetInChildren<SpriteAnimation>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        StopAllRoutines();
        CancelCalls();
        (age, hidden) = (0, false);
        sprAnim?.Enabled = true;
        spr?.Enabled = true;
        col?.Enabled = true;
        foreach (var trail in tr)
            trail.Clear();
        rb?.Frozen = false;
    }

    protected override void OnPhysicsStep()
    {
        // Counted here rather than scheduled at activation, since the launcher adds its bonus only after that.
        age += Time.StepLength;
        if (type is disableType.lifeTime or disableType.lifeTimeAndCollision && age >= lifeTime + lifeMod)
            DisableObject();
    }

    protected override void OnLateFrame()
    {
        if (!hidden && Camera.Main is { IsRunning: true } camera && !InSight(camera.View, Transform.Position))
            ObjectControl();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Layer != LevelSettings.Current.layerMask.shieldLayer)
            ObjectControl();
    }

    /// <summary>Applies the policy: away at once, hidden and then away, or nothing for a projectile that only times out.</summary>
    public void ObjectControl()
    {
        switch (type)
        {
            case disableType.objectDisable or disableType.lifeTimeAndCollision:
                DisableObject();
                break;
            case disableType.withDelay when !hidden:
                hidden = true;
                spr?.Enabled = false;
                col?.Enabled = false;
                sprAnim?.Enabled = false;
                rb?.Frozen = true;
                CallAfter(delay, DisableObject);
                break;
        }
    }

    /// <summary>Waits for the end of the frame first, so that whatever struck it can finish with it.</summary>
    public void ObjectControlDelay() => StartRoutine(AtEndOfFrame());

    public void DisableObject() => Owner.Active = false;

    private IEnumerable<Wait> AtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        ObjectControl();
    }

    private static bool InSight(Rect view, Vector2 point) =>
        point.X > view.Min.X - SightMargin && point.X < view.Max.X + SightMargin
        && point.Y > view.Min.Y - SightMargin && point.Y < view.Max.Y + SightMargin;

#pragma warning disable CS8981 // The name is all lower case, which the compiler would rather keep for keywords.
    public enum disableType
    {
        objectDisable = 0,
        withDelay = 1,
        lifeTime = 2,
        lifeTimeAndCollision = 3,
    }
#pragma warning restore CS8981
}
