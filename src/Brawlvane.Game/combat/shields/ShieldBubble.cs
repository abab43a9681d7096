using Brawlvane.Combat;
using Flopnik.Boosts;
using Flopnik.Upgrades;

namespace Flopnik.HealthSystem;

/// <summary>
/// The bubble that a shield pickup puts around a fighter. The host's damage rule absorbs with it; the bubble counts its
/// working time down in physics steps, plays its looks and, at its end, leaves the fighter for its pool.
/// </summary>
public class Shield : Component
{
    public required EffectPlayer hitEffect;
    public required EffectPlayer attackEffect;
    public required EffectPlayer endEffect;
    public required EffectPlayer charHit;
    public Health? hostHealth;

    /// <summary>The bubble's own picture, which breathes while it works.</summary>
    public SpriteRenderer? picture;

    protected override void OnDisable()
    {
        StopAllRoutines();
        if (hostHealth is { IsDestroyed: false } host && host.hashedShield == this)
            host.ForgetShield();
        hostHealth = null;
    }

    public virtual void ActivateShield(BoostData data, ShieldUpgradeData? upgradeData, Health health, float workTime)
    {
        hostHealth = health;
        Owner.Active = true;
        StartRoutine(Work(workTime, health));
    }

    public void PlayHit() => hitEffect.PlayEffect();

    public void PlayEnd() => endEffect.PlayEnd(Owner);

    public void PlayAttack() => attackEffect.PlayEffect();

    public void PlayCharHit() => charHit.PlayEffect();

    private Vector2 pictureScale = Vector2.One;

    protected override void OnCreate()
    {
        if (picture is not null)
            pictureScale = picture.Transform.LocalScale;
    }

    protected override void OnFrame()
    {
        if (picture is not null)
            picture.Transform.LocalScale = pictureScale * (1 + 0.03f * MathF.Sin(Time.Now * 5));
    }

    private IEnumerable<Wait> Work(float workTime, Health health)
    {
        RunvaldBonusMultiplicator.RunvaldBonus(health);
        if (workTime <= 0)
            yield break;
        foreach (var step in BubbleStrike.Countdown(workTime))
            yield return step;
        health.shieldHealth = 0;
        if (!endEffect.Owner.Active)
            endEffect.Owner.Active = true;
        PlayEnd();
    }

    /// <summary>The layer of the fighter that the bubble guards, whose shapes it never strikes.</summary>
    protected LayerMask OwnSide(Health health) => LayerMask.Of(health.Owner.Layer);

    protected Vector2 Heading(Shape other) => other.Transform.Position - Transform.Position;

    protected Vector2 Direction(Shape other) => Heading(other).Normalized();

    protected float RotationToTarget(Shape other) => BubbleStrike.RotationToTarget(Transform, other);
}
