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

    protected override void OnEnable() => taken = asked = false;

    /// <summary>The owner of the fighter that touched it asked for it: on that device, and on the master.</summary>
    private bool asked;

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

    /// <summary>
    /// Only the device that owns the fighter may say that it took the kit, but the master heals, its own fighter at once
    /// and the other's when asked, and tells all: so every client heals between the same two of the master's hits.
    /// </summary>
    [RemoteCall(SentBy.Anyone)]
    public void SetHealthNetwork(int id)
    {
        if (NetworkView.Find(id) is not { } fighter || fighter.Owner.Get<Health>() is not { IsDestroyed: false } health)
            return;
        var ownersWord = fighter.OwnerActor == Net.Sender;
        if (Net.Sender == Net.MasterActor && (ownersWord || asked))
        {
            SetHealth(health);
        }
        else if (ownersWord)
        {
            asked = true;
            // The master puts it up only for a fighter that still lives here.
            if (Net.IsMaster && Owner.Active && health.alive)
                view?.Call(nameof(SetHealthNetwork), id);
        }
    }
}
