using Flopnik.HealthSystem;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Match;

public sealed partial class CustomOffer
{
    /// <summary>Raises the one-more-chance offer for a hit that the gate held back.</summary>
    public static void OnPlayerDeadRunOffer(Target? dealer, Target? taker, float damage, Contact? col, float deathForce,
        HealthDamageManager? hdm, IDamageable damageable)
    {
        if (instance is not { useOneMoreChanceForBotLevels: true } || taker is null)
            return;
        var player = taker.player;
        playerDeadRunOfferEvent.Value?.Invoke(new MoreChance(100 - (player?.health ?? 0), player, dealer, taker, damage, col,
            deathForce, hdm, damageable));
    }

    /// <summary>Each offline round says whether the bots have won one already, so that losing this round loses the match.</summary>
    public void ChangeBooleanRound(bool value)
    {
        if (Session == GameSessionType.StoryMode1)
            return;
        isLastRound = value;
        if (!value)
            isUsedChance = false;
    }

    private void PlayerDeadRunOffer(MoreChance hit)
    {
        if (isUsedChance || !useOneMoreChanceForBotLevels)
            return;
        IsRunOneMoreOffer = true;
        moreChanceToPlayer = hit;
        OpenBanner(moreChanceProperty.banner, moreChanceProperty.button, hit.SetPlayerHealthForRewardedVideoAd);
        isUsedChance = true;
    }

    /// <summary>The hit that the offer holds back, and the health that a watched video gives back before it lands.</summary>
    public sealed record MoreChance(float amountHealth, Person.Player? player, Target? dealer, Target taker, float damage,
        Contact? col, float deathForce, HealthDamageManager? manager, IDamageable damageable)
    {
        /// <summary>The accept button: a rewarded video, after which the player stands at full health.</summary>
        public void SetPlayerHealthForRewardedVideoAd() =>
            AskForVideo(SetPlayerHealth, instance?.moreChanceProperty.banner);

        public void SetPlayerHealth()
        {
            if (player is { IsDestroyed: false })
                player.AddHealth(amountHealth);
            OnCloseBanner();
        }

        /// <summary>Lets the held hit land, unless its taker or what applies it has gone.</summary>
        public void Land()
        {
            if (taker.IsDestroyed || damage <= 0 || manager is not { IsDestroyed: false }
                || damageable is Component { IsDestroyed: true })
                return;
            manager.UpdateDamageAmount(dealer, taker, damage);
            damageable.TakeDamage(damage, col, deathForce);
        }
    }
}
