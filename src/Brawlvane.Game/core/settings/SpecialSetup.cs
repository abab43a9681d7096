using Brawlvane.Combat;
using Newtonsoft.Json;

namespace Brawlvane.Core;

/// <summary>Tuning of the hero specials.</summary>
public sealed class SpecialSetup
{
    /// <summary>Hits that Valkora takes before her bubble rises.</summary>
    public required int hitsToBlock;

    /// <summary>Valkora's bubble.</summary>
    [JsonIgnore] public Template? valkoraShield = SpecialEffects.ValkoraBubble;

    /// <summary>Percent of each hit that Tidor's water shield takes.</summary>
    public required float shieldAbsorb;

    /// <summary>Health of the water shield.</summary>
    public required float shieldHealth;

    /// <summary>Tidor raises the water shield at or below this health.</summary>
    public required float healthToEnable;

    /// <summary>The water shield.</summary>
    [JsonIgnore] public Template? shield = SpecialEffects.WaterShield;

    /// <summary>A hit on the water shield.</summary>
    [JsonIgnore] public Template? shieldHit = SpecialEffects.WaterHit;

    /// <summary>Damage of one tick of Thornella's poison.</summary>
    public required float damage;

    /// <summary>Seconds between two ticks of poison.</summary>
    public required float rate;

    /// <summary>Seconds that the poison lasts.</summary>
    public required float timeEnabled;

    /// <summary>Runvald's bubble.</summary>
    [JsonIgnore] public Template? runvaldShieldPrefab = SpecialEffects.RunvaldBubble;

    /// <summary>Health that Runvald gains with each boost.</summary>
    public required float runvaldHealthBonus;

    /// <summary>Seconds that Runvald's bubble lasts.</summary>
    public required float runvaldShieldTime;

    /// <summary>Reach of Jestra's hammer below her chest, in world units.</summary>
    public required float raycastLength;

    /// <summary>Seconds between two hammer strikes.</summary>
    public required float jestraHitCooldown;

    /// <summary>Seconds before a hammer that hit nothing is stowed.</summary>
    public required float hammerLiveTime;

    /// <summary>The hammer striking the ground.</summary>
    [JsonIgnore] public Template? jestraGround = Effects.WallSparks;

    /// <summary>The hammer striking a fighter.</summary>
    [JsonIgnore] public Template? jestraHit = Effects.PunchSpark;

    /// <summary>Scizzo's portal.</summary>
    [JsonIgnore] public Template? teleport = SpecialEffects.Portal;

    /// <summary>The burst of Scizzo's portal.</summary>
    [JsonIgnore] public Template? portalExpl = SpecialEffects.PortalBurst;

    /// <summary>Seconds that the portal takes to pull Scizzo in.</summary>
    public required float scizzoMoveTime;

    /// <summary>Retries in the search for a free teleport point.</summary>
    public required int cyclesToCheck;

    /// <summary>Health that Merxo regains at each heal.</summary>
    public required float hpToHeal;

    /// <summary>Seconds between two of Merxo's heals.</summary>
    public required float healDeltaTime;

    /// <summary>Seconds before Corsavo's first shot.</summary>
    public required float corsavoStartDelay;

    /// <summary>Seconds between two of Corsavo's shots.</summary>
    public required float corsavoShootDelay;

    /// <summary>Speed of Corsavo's shots, in world units a second.</summary>
    public required float corsavoShootSpeed;
}
