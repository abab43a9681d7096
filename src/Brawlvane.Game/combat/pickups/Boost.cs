using ArtificialIntelligence.Events;
using Brawlvane.Engine.Network;
using Brawlvane.Meta;
using Flopnik.Boosts;
using Flopnik.Upgrades;

namespace Brawlvane.Combat;

/// <summary>
/// A boost pickup: a jet pack that lets its taker fly for a while, or an amoeba that hunts the taker's opponent. Every
/// client takes it for itself when it sees the touch.
/// </summary>
public sealed class Boost : Component
{
    public BoostType type;
    public BoostData upgradableData = new();
    public required CircleShape trigger;

    /// <summary>The flame pack shown on the taker's back while the jet pack runs.</summary>
    public Template? jetPicture;

    /// <summary>The amoeba that this boost releases.</summary>
    public Template? amoeba;
    public SceneObject? hashedRectTransform;

    protected override void OnCreate() => upgradableData = BoostDataHolder.InitializeData(upgradableData);

    protected override void OnEnable() => trigger.Enabled = true;

    protected override void OnDisable()
    {
        trigger.Enabled = false;
        hashedRectTransform = null;
    }

    protected override void OnTriggerEnter(Shape other)
    {
        var layers = LevelSettings.Current.layerMask;
        if (layers.walkableLayer.Contains(other.Owner.Layer) || other.Owner.Layer == Owner.Layer)
            EventManager.OnSpawnBoost(this);
        // Found before anything changes: a body-layer shape that is no fighter leaves the boost where it is.
        if (!trigger.Enabled || Takers.FighterOf(other) is not { } fighter || fighter.current is not { IsDestroyed: false } target)
            return;
        trigger.Enabled = false;
        EventManager.OnRisedBoost(this, target);
        if (type == BoostType.Jet)
            JetActivation(fighter);
        else
            AmoebaActivation(fighter);
        if ((!Net.InRoom || fighter.netView is { IsMine: true }) && BackendStats.instance is { } stats)
            stats.IncrementLocalStat(StatName.takeBonus, 1, false);
        Owner.Active = false;
    }

    private void JetActivation(FighterBody fighter)
    {
        var counter = fighter.Owner.Get<BoostCounter>() ?? fighter.Owner.Add(new BoostCounter());
        SetSprite(fighter);
        RunvaldBonusMultiplicator.RunvaldBonus(fighter);
        var bonus = UpgradesData.Instance.GetUpgradeData(BonusType.jetPack, Takers.IsLocal(fighter))?.time ?? 0;
        AudioManager.PlayEffect(static files => files.jetPack);
        counter.CountBoost(fighter.DjetPack, upgradableData.jetWorkTime + bonus, fighter.DjetPackEnd, hashedRectTransform);
    }

    /// <summary>Hangs the flame pack on the fighter's chest.</summary>
    private void SetSprite(FighterBody fighter)
    {
        hashedRectTransform = null;
        if (jetPicture is null || fighter.iBalance.chestRb is not { IsDestroyed: false } chest
            || ObjectPooler.instance?.GetPooledObject(jetPicture) is not { } pack)
            return;
        pack.SetParent(chest.Owner, keepWorldPlacement: false);
        pack.Transform.LocalPosition = Pickups.JetOnChest;
        pack.Transform.LocalRotation = 0;
        pack.Active = true;
        hashedRectTransform = pack;
    }

    private void AmoebaActivation(FighterBody fighter)
    {
        if (amoeba is null || ObjectPooler.instance?.GetPooledObject(amoeba, Transform.Position) is not { } copy
            || copy.Get<SuperAmeba>() is not { } hunter)
            return;
        hunter.data = upgradableData;
        RunvaldBonusMultiplicator.RunvaldBonus(fighter);
        var extra = UpgradesData.Instance.GetUpgradeData(BonusType.amoeba, Takers.IsLocal(fighter))?.bulletHp ?? 0;
        hunter.StartHunting(fighter.current, upgradableData.amebaSpeed, upgradableData.amebaWorkTime, upgradableData.amebaHp + extra);
    }
}
