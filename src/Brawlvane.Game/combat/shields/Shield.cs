using ArtificialIntelligence.Events;
using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Flopnik.Boosts;
using Flopnik.HealthSystem;
using Flopnik.Upgrades;

/// <summary>A shield pickup, which puts its bubble on the first fighter who touches it.</summary>
public sealed class Shield : Component
{
    public ShieldType type;
    public BoostData boostData = new();
    public NetworkView? view;

    /// <summary>A fighter has touched the pickup.</summary>
    public bool isUp;

    /// <summary>The owner of the fighter that touched it asked for it: on that device, and on the master.</summary>
    private bool asked;

    protected override void OnStart() => view = Owner.Get<NetworkView>();

    protected override void OnEnable() => isUp = asked = false;

    protected override void OnDisable() => isUp = false;

    protected override void OnTriggerEnter(Shape other)
    {
        var layers = LevelSettings.Current.layerMask;
        if (layers.bodyLayerMask.Contains(other.Owner.Layer) && !isUp && Takers.FighterOf(other) is { } health)
        {
            isUp = true;
            SetShield(health);
        }
        if (!Net.InRoom && layers.walkableLayer.Contains(other.Owner.Layer))
            EventManager.OnSpawnShield(this);
    }

    private void SetShield(Health health)
    {
        if (!Net.InRoom)
        {
            if (health.current is { IsDestroyed: false } target)
                EventManager.OnRaisedShield(this, target);
            Apply(health);
        }
        else if (health.netView is { IsMine: true } owned)
        {
            (view ?? Owner.Get<NetworkView>())?.Call(nameof(SetShieldNetwork), owned.Id);
        }
    }

    /// <summary>
    /// Only the device that owns the fighter may say that it took the shield, but the master puts it up, for its own
    /// fighter at once and for the other's when asked, and tells all: so every client has it up from the same one of the
    /// master's hits on.
    /// </summary>
    [RemoteCall(SentBy.Anyone)]
    public void SetShieldNetwork(int id)
    {
        if (NetworkView.Find(id) is not { } fighter || fighter.Owner.Get<Health>() is not { IsDestroyed: false } health)
            return;
        var ownersWord = fighter.OwnerActor == Net.Sender;
        if (Net.Sender == Net.MasterActor && (ownersWord || asked))
        {
            Apply(health);
        }
        else if (ownersWord)
        {
            asked = true;
            // The master puts it up only for a fighter that still lives here.
            if (Net.IsMaster && Owner.Active && health.alive)
                (view ?? Owner.Get<NetworkView>())?.Call(nameof(SetShieldNetwork), id);
        }
    }

    /// <summary>Puts a pooled bubble of this kind on the fighter, at its chest, and the pickup away.</summary>
    private void Apply(Health health)
    {
        var upgrade = UpgradesData.Instance.GetUpgradeData(type, Takers.IsLocal(health));
        var template = LevelSettings.Current.shieldEffects.GetMainEffect(entry => entry.type == type);
        if (template is null || ObjectPooler.instance?.GetPooledObject(template, health.Transform.Position) is not { } copy
            || copy.Get<Flopnik.HealthSystem.Shield>() is not { } bubble)
        {
            Owner.Active = false;
            return;
        }
        copy.SetParent(null);
        health.SetShield(boostData, upgrade, bubble, type);
        copy.SetParent(health.Owner, keepWorldPlacement: false);
        copy.Transform.LocalRotation = 0;
        copy.Transform.LocalPosition = Vector2.Zero;
        if (health.deathEffect is { IsDestroyed: false } point)
            copy.Transform.Position = point.Transform.Position;
        copy.Active = true;
        Owner.Active = false;
    }
}
