using ArtificialIntelligence.Events;
using Brawlvane.Engine.Network;
using Flopnik.Boosts;
using Flopnik.HealthSystem;
using Flopnik.Upgrades;

namespace Brawlvane.Combat;

/// <summary>A first-aid kit, which heals the first fighter who touches it. Online the taker's device decides and tells all.</summary>
public sealed class FirstAid : Component
{
    public BonusType type = BonusType.firstAid;
    public BoostData bdata = new();
    public NetworkView? view;
    public bool taken;

    /// <summary>Only the player's own side may take the kit.</summary>
    public bool dontTakeByBot;

    protected override void OnCreate() => view = Owner.Get<NetworkView>();

    protected override void OnEnable() => taken = false;

    protected override void OnTriggerEnter(Shape other)
    {
        var layers = LevelSettings.Current.layerMask;
        if (layers.walkableLayer.Contains(other.Owner.Layer))
            EventManager.OnSpawnFirstAid(this);
        var eligible = dontTakeByBot ? other.Owner.Layer == layers.bodyLayer : layers.bodyLayerMask.Contains(other.Owner.Layer);
        if (!eligible || taken || Takers.FighterOf(other) is not { } health)
            return;
        // Marked taken only where it is taken: here offline, or on the device that owns the fighter, which tells all.
        if (!Net.InRoom)
        {
            taken = true;
            SetHealth(health);
        }
        else if (health.netView is { IsMine: true } owned && view is not null)
        {
            taken = true;
            view.Call(nameof(SetHealthNetwork), owned.Id);
        }
        else
        {
            return;
        }
        if (health.current is { IsDestroyed: false } target)
            EventManager.OnRaisedFirstAid(this, target);
    }

    /// <summary>Heals on this device and puts the kit away.</summary>
    public void SetHealth(Health health)
    {
        taken = true;
        var upgrade = UpgradesData.Instance.GetUpgradeData(type, Takers.IsLocal(health));
        health.AddHealth(bdata.firstAidHp + (upgrade?.hitPointAid ?? 0));
        Owner.Active = false;
    }

    [RemoteCall(SentBy.Anyone)]
    public void SetHealthNetwork(int id)
    {
        // Only the device that owns the fighter may say that it took the kit.
        if (NetworkView.Find(id) is { } fighter && fighter.OwnerActor == Net.Sender
            && fighter.Owner.Get<Health>() is { IsDestroyed: false } health)
            SetHealth(health);
    }
}
