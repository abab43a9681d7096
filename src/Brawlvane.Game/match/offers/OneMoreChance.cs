using Brawlvane.Match;
using Flopnik.HealthSystem;
using Flopnik.Targets;
using Managers;

namespace Flopnik.Offers;

/// <summary>The gate that every damage source passes before it hurts: it may take a hit that would end the player's match.</summary>
public readonly struct OneMoreChance
{
    /// <summary>
    /// True when the one-more-chance offer has taken the hit over, which the caller then drops: the hit would kill the
    /// player in the round that decides an offline bot match against them, and the offer was not made in this match yet.
    /// The game stops until the player answers.
    /// </summary>
    public static bool GetOneMoreChanse(Target? damageDealer, Target? damageTaker, float damage, Contact? col,
        float deathForce, HealthDamageManager? hdm, IDamageable damageable)
    {
        if (CustomOffer.instance is not { useOneMoreChanceForBotLevels: true } offer)
            return false;
        if (damageTaker is not { IsDestroyed: false, type: TargetType.Player })
            return false;
        if (offer.isUsedChance || Brawlvane.Engine.Network.Net.IsConnected || !offer.isLastRound)
            return false;
        // A story level ignores the round flags, so one left over from a bot match must not arm it.
        if (SaveFile.Instance.sessionSettings.sessionType == GameSessionType.StoryMode1)
            return false;
        // A blow from a fighter that is already down lands as it is: the offer could not hold it back.
        if (damageDealer is { IsDestroyed: false } dealer && dealer.TargetHealth() <= 0)
            return false;
        if (damageTaker.TargetHealth() - damage > 0)
            return false;
        Time.Scale = 0;
        CustomOffer.OnPlayerDeadRunOffer(damageDealer, damageTaker, damage, col, deathForce, hdm, damageable);
        return true;
    }
}
