using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Match;
using Brawlvane.Meta;
using Flopnik.Targets;

namespace Managers;

// The tally of hits, and the decision of the fight.
public sealed partial class HealthDamageManager
{
    /// <summary>Whether the one-more-chance offer lets kills count; none counts without the offer, or while it holds a hit.</summary>
    private static bool OfferAllowsStatistics => CustomOffer.instance is { IsRunOneMoreOffer: false };

    /// <summary>Books a hit before it is applied: the damage dealt, the last hitter and the kill statistics.</summary>
    public void UpdateDamageAmount(Target? damageDealer, Target? damageTaker, float damage)
    {
        if (finished || tutorial || damageTaker is null or { IsDestroyed: true } || !healthDict.TryGetValue(damageTaker, out var taken))
            return;
        var health = taken.heathClass!.health;
        if (health <= 0)
            return;
        var dealer = damageDealer is { IsDestroyed: false } ? damageDealer : null;
        if (health - damage <= 0)
        {
            KillWithLowHp(dealer, damageTaker);
            CheckLocalPlayerKillWeapon(dealer);
            CheckOtherPlayerKillWeapon(dealer, damageTaker);
            CheckIfDeathByTrap(dealer, damageTaker);
            KillWithHands(dealer);
            damage = health;
        }
        if (dealer is null)
        {
            DamageAmountWithoutDealer(damageTaker, damage);
            return;
        }
        if (damageAmount.TryGetValue(dealer, out var dealt))
            damageAmount[dealer] = dealt with { damageDealt = dealt.damageDealt + damage };
        if (!damageAmount.TryGetValue(damageTaker, out var record))
            return;
        if (!firstBlood)
        {
            AudioManager.instance?.PlayOneShotEffectsMixer(AudioManager.instance.audioFiles.firstBlood);
            firstBlood = true;
        }
        StopRoutine(record.lastHitRoutine);
        damageAmount[damageTaker] = record with { lastPlayerHit = dealer, lastHitRoutine = StartRoutine(ForgetLastHit(damageTaker)) };
    }

    /// <summary>
    /// The receiver of the master's tally of a hit. A dealer whose view has gone here, as a fighter's whose player left,
    /// counts as none, so the hit is still booked as the master booked it; a taker that has gone takes nothing.
    /// </summary>
    [RemoteCall(SentBy.Master)]
    public void UpdateDamageAmountNetwork(int dealerID, int takerID, float damage)
    {
        if (NetworkView.Find(takerID)?.Owner.Get<Target>() is not { } taker)
            return;
        var dealer = dealerID == -2 ? null : NetworkView.Find(dealerID)?.Owner.Get<Target>();
        UpdateDamageAmount(dealer, taker, damage);
    }

    /// <summary>A registered fighter's health changed: shake its number, and at a death decide the fight.</summary>
    public void UpdateHealth(Target targ)
    {
        if (!finished && !targ.IsDestroyed && healthDict.TryGetValue(targ, out var entry))
        {
            AnimateHP(targ);
            if (entry.heathClass!.health <= 0)
                Died(targ);
        }
        CheckBots();
    }

    private void Died(Target targ)
    {
        GameDebug.Log($"{targ.type} dead", true);
        // The first death of the match makes the picture that a won match shares.
        Screenshot.Current?.TakeScreenshot();
        camSetup?.RemoveTarget(targ.Transform);
        if (targ.type == TargetType.Player)
            damageAmountKeys.Remove(targ);
        results?.UpdateDeathCamTarget(targ.Owner);
        if (Net.IsConnected)
        {
            MPCheckWin(targ);
        }
        else if (targ.type == TargetType.Bot)
        {
            bots.Remove(targ);
        }
        else
        {
            results?.YouLose(false);
            finished = true;
        }
    }

    private void MPCheckWin(Target targ)
    {
        if (targ.Owner.Get<NetworkView>() is { IsMine: true })
            results?.YouLose(false);
        else
            results?.YouWin(false);
        finished = true;
    }

    private void CheckBots()
    {
        if (Net.IsConnected || bots.Count > 0 || tutorial)
            return;
        results?.YouWin(false);
        finished = true;
    }

    /// <summary>A trap or a fall: the last hitter gets the credit, or else everyone else shares it.</summary>
    private void DamageAmountWithoutDealer(Target taker, float damage)
    {
        var hitter = damageAmount.TryGetValue(taker, out var record) && record.lastPlayerHit is { IsDestroyed: false } last
            ? last
            : null;
        if (hitter is not null)
        {
            if (damageAmount.TryGetValue(hitter, out var dealt))
            {
                damageAmount[hitter] = dealt with { damageDealt = dealt.damageDealt + damage };
                if (healthDict[taker].heathClass!.health - damage <= 0)
                    KillWithTrap(taker);
            }
            return;
        }
        var share = damage / (damageAmountKeys.Count - 1);
        foreach (var other in damageAmountKeys)
        {
            if (other != taker && damageAmount.TryGetValue(other, out var each))
                damageAmount[other] = each with { damageDealt = each.damageDealt + share };
        }
    }

    private IEnumerable<Wait> ForgetLastHit(Target taker)
    {
        yield return Wait.Seconds(lastHitMemory);
        if (damageAmount.TryGetValue(taker, out var record))
            damageAmount[taker] = record with { lastPlayerHit = null, lastHitRoutine = null };
    }

    private bool IsLocal(Target? fighter) => fighter is not null && fighter == currentPlayerTarg;

    private static bool HoldsGun(Target? fighter) => GunName(fighter) is not null;

    /// <summary>The name of the gun in the fighter's hands, which the daily quests count once each.</summary>
    private static string? GunName(Target? fighter) =>
        fighter?.Owner.Get<GunPosition>() is { gunRB: { IsDestroyed: false } gun } ? gun.Owner.Name : null;

    private void KillWithLowHp(Target? shooter, Target prey)
    {
        if (OfferAllowsStatistics && shooter is not null && IsLocal(shooter) && GetCurrentPlayerHealth() <= 10)
            DailyQuestData.Instance.AddStatistic(DailyStatName.killLowHp, 1);
    }

    /// <summary>A kill with a gun in the local fighter's hands counts only when the local fighter dealt it.</summary>
    private void CheckLocalPlayerKillWeapon(Target? dealer)
    {
        if (OfferAllowsStatistics && IsLocal(dealer) && GunName(dealer) is { } gun)
            DailyQuestData.Instance.AddStatistic(DailyStatName.killWithGun, gun);
    }

    /// <summary>A death by another's gun counts only when the local fighter took it.</summary>
    private void CheckOtherPlayerKillWeapon(Target? dealer, Target prey)
    {
        if (OfferAllowsStatistics && dealer is not null && IsLocal(prey) && GunName(dealer) is { } gun)
            DailyQuestData.Instance.AddStatistic(DailyStatName.killedByGun, gun);
    }

    private void CheckIfDeathByTrap(Target? shooter, Target prey)
    {
        RefillCurrentPlayer();
        if (OfferAllowsStatistics && shooter is null && IsLocal(prey))
            BackendStats.instance?.IncrementLocalStat(StatName.killedInAir, 1, false);
    }

    private void KillWithHands(Target? shooter)
    {
        if (OfferAllowsStatistics && IsLocal(shooter) && !HoldsGun(shooter))
            LocalStatsData.Instance.AddLocalStat(LocalStat.hand);
    }

    private void KillWithTrap(Target taker)
    {
        if (OfferAllowsStatistics && !IsLocal(taker))
            DailyQuestData.Instance.AddStatistic(DailyStatName.killWithTrap, 1);
    }
}
