using Flopnik.HealthSystem;
using Managers;

namespace Brawlvane.Combat;

/// <summary>
/// A timed explosive: its fuse runs from each switching on, and then it bursts and hurts every fighter in its blast
/// circle by the same amount. Obstacles and other things in the blast are spared.
/// </summary>
public sealed class Bomb : Component
{
    /// <summary>Seconds of the fuse, counted from each switching on.</summary>
    public float timeBeforeTheExplosion = 2;

    /// <summary>Seconds that the blast shape stays on before the bomb goes.</summary>
    public float explosionTime = 0.3f;

    public ImpactEffectsList effectsList = new();

    /// <summary>The blast: its radius is the blast's.</summary>
    public CircleShape? explosionCol;

    public LayerMask layerToExplode = LayerMask.All;
    public HealthDamageManager? hdm;

    /// <summary>The latest blast effect.</summary>
    public SceneObject? effect;

    public readonly List<IDamageable> objToDamage = [];

    protected override void OnCreate() => hdm = Scenes.Find<HealthDamageManager>();

    protected override void OnEnable()
    {
        explosionCol?.Enabled = false;
        effect = null;
        StartRoutine(Fuse());
    }

    private IEnumerable<Wait> Fuse()
    {
        yield return Wait.Seconds(timeBeforeTheExplosion);
        GetEffect(effectsList.bodyImpact);
        Explosion();
    }

    /// <summary>The blast effect where the bomb is, with the bomb's sound.</summary>
    public void GetEffect(Template? template)
    {
        if (AudioManager.instance is { IsDestroyed: false } audio)
            audio.PlayOneShotEffectsMixer(audio.audioFiles.GetTrapAudioByEnum(TrapsType.Bomb)?.damageClip);
        if (template is null || ObjectPooler.instance?.GetPooledObject(template, Transform.Position) is not { } shown)
            return;
        effect = shown;
        shown.Active = true;
    }

    public void Explosion()
    {
        explosionCol?.Enabled = true;
        objToDamage.Clear();
        var centre = explosionCol?.Transform.Position ?? Transform.Position;
        // Every overlap counts, so that one fighter's limbs cannot fill the blast and spare another.
        foreach (var shape in Sense.CircleAll(centre, explosionCol?.Radius ?? 0, layerToExplode))
        {
            var damageable = shape.Owner.Get<IDamageable>() ?? shape.Owner.Parent?.Get<IDamageable>();
            if (damageable is not null && !objToDamage.Contains(damageable))
                objToDamage.Add(damageable);
        }
        foreach (var damageable in objToDamage)
            ApplyDamageByExplosion(damageable);
        CallAfter(explosionTime, DisableCollider);
    }

    /// <summary>Only fighters are hurt; the hit has no shooter and no contact.</summary>
    public void ApplyDamageByExplosion(IDamageable damageable)
    {
        if (damageable.CurrentHealthUser() is null || damageable is not Component { IsDestroyed: false } hurt)
            return;
        Health.DeliverHit(hurt.Owner, null, null, effectsList.damage, effectsList.deathForce, hurtsOwner: true);
    }

    public void DisableCollider()
    {
        explosionCol?.Enabled = false;
        Owner.Active = false;
    }
}
