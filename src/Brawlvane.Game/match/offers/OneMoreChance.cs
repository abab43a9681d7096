using Flopnik.HealthSystem;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Match;

/// <summary>The offer of one more chance: it may take over a hit that would end the player's match.</summary>
public static class OneMoreChance
{
    // TODO: stop time, open the banner, and later restore the player or apply the held hit.
    public static bool GetOneMoreChanse(Target? dealer, Target? taker, float damage, Contact? col, float deathForce,
        HealthDamageManager? hdm, IDamageable damageable) => false;
}
