using Flopnik.HealthSystem;

namespace Brawlvane.Combat;

/// <summary>
/// The burn of an acid pool: every fighter touching its surface is hurt at intervals for as long as it stays, splashes,
/// and is thrown up and out. Only fighters burn.
/// </summary>
public sealed class AcidBurn : Component
{
    public float damage = 10;

    /// <summary>Seconds between the burns of one fighter.</summary>
    public float interval = 0.4f;

    /// <summary>The impulse that throws a burnt body part up.</summary>
    public float push = 4;

    private readonly Dictionary<IDamageable, float> burnt = [];

    protected override void OnTriggerEnter(Shape other) => Burn(other);

    protected override void OnTriggerStay(Shape other) => Burn(other);

    private void Burn(Shape other)
    {
        if (other.IsTrigger || other.Owner.GetInParent<IDamageable>() is not { } victim || victim.CurrentHealthUser() is null)
            return;
        if (burnt.TryGetValue(victim, out var last) && Time.Now - last < interval)
            return;
        burnt[victim] = Time.Now;
        other.Body?.AddImpulse(new Vector2(Rng.Range(-0.3f, 0.3f), 1) * push);
        if (ObjectPooler.instance?.GetPooledObject(Effects.AcidSplash, other.Transform.Position) is { } splash)
            splash.Active = true;
        Health.DeliverHit(other.Owner, null, null, damage, 0, hurtsOwner: true);
    }
}
