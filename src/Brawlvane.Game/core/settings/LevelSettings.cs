using Brawlvane.Combat;
using Flopnik.Upgrades;
using Newtonsoft.Json;

namespace Brawlvane.Core;

/// <summary>The game's main tuning, read from tuning/game.json. The game only reads it.</summary>
public sealed class LevelSettings
{
    private static readonly RunLocal<LevelSettings> current = new();

    /// <summary>Seconds between two connectivity checks.</summary>
    public required float inetCheckTime;

    /// <summary>Seconds after which an unanswered check counts as offline.</summary>
    public required float timeOutTime;

    /// <summary>Stores profile, upgrades and local statistics as plain JSON instead of encrypted records.</summary>
    public required bool jsonSaves;

    /// <summary>Seconds on the round clock.</summary>
    public float roundTime = 60;

    /// <summary>Minutes that one energy point takes to come back.</summary>
    public required float energyCheckTime;

    /// <summary>Seconds of the coin count-up; above 0.</summary>
    public required float coinAnimationTime;

    /// <summary>Seconds of the soul count-up; above 0.</summary>
    public required float soulAnimationTime;

    /// <summary>Seconds before an arena is loaded.</summary>
    public required float delayBeforeSceneLoad;

    /// <summary>This many effects at once trigger the first action picture.</summary>
    public required int effectsForScreenshot1;

    /// <summary>This many effects at once trigger the second.</summary>
    public required int effectsForScreenshot2;

    /// <summary>Seconds that a free gun lies before it fades.</summary>
    public required float disableGunTime;

    /// <summary>Seconds between two trampoline bounces of one fighter.</summary>
    public required float trampolineCooldown;

    /// <summary>The pooled heal number.</summary>
    [JsonIgnore] public Template? healEffect = Effects.HealNumber;

    /// <summary>The pooled damage number.</summary>
    [JsonIgnore] public Template? damageEffect = Effects.DamageNumber;

    public required BotLevels botLevels;

    public required LevelPack pvpLevels;

    /// <summary>Seconds of matchmaking after which a bot stands in for the opponent.</summary>
    public required float timeToLoadSingle;

    /// <summary>Only games that agree on this and on the app version meet in a room.</summary>
    public required string OverallMultiVersion;

    /// <summary>Applies the two rates below on connecting.</summary>
    public required bool changeRate;

    /// <summary>Network messages a second.</summary>
    public required int sendRate;

    /// <summary>Body-state updates a second.</summary>
    public required int sendRateOnSerialize;

    public required bool showPing;

    /// <summary>Seconds that the connection is kept while the game is in the background.</summary>
    public required float networkTimeOut;

    /// <summary>Reach of the aim assist, in world units.</summary>
    public required float distanceToCheck;

    /// <summary>The aim assist takes targets within this many degrees of the aim.</summary>
    public required float assistAngle;

    public required AimSettings aimSettings;

    public required float punchDamage;

    /// <summary>Force on a fighter killed by a punch.</summary>
    public required float punchDeathForce;

    /// <summary>The spark of a landed punch.</summary>
    [JsonIgnore] public Template? punchEffect = Effects.PunchSpark;

    /// <summary>Knock-back speed of a punch at full aim, in world units a second.</summary>
    public required float punchForce;

    /// <summary>Impulse on a gun knocked out of the hand: sideways up to X, upward Y.</summary>
    public required Vector2 dropGunForce;

    /// <summary>Percent chance that a punch knocks the gun away.</summary>
    public required float dropChance;

    /// <summary>Seconds before a knocked-out gun can be taken again.</summary>
    public required float takeCooldown;

    /// <summary>Radius of a fist's hit area, in world units.</summary>
    public required float knuckleRadius;

    /// <summary>Seconds between two landed punches of one fist.</summary>
    public required float meleeCooldown;

    /// <summary>Seconds that a punched fighter slides before braking again.</summary>
    public required float charStopTimer;

    /// <summary>Closes a shared post, before the link.</summary>
    public required string facebookLinkText;

    /// <summary>Goes with the shared picture.</summary>
    public required string instagramText;

    public required Notifications notifications;

    public required SpecialSetup specials;

    [JsonIgnore] public LayerSetup layerMask = new();

    [JsonIgnore] public UpgradeSettings upgradeSettings = UpgradeSettings.Read();

    [JsonIgnore] public ShieldEffects shieldEffects = new();

    /// <summary>The tuning of this run, also reached as <see cref="GlobalController.gameSettings"/>.</summary>
    public static LevelSettings Current => current.Value ??= Read();

    /// <summary>A fresh copy from the tuning file.</summary>
    public static LevelSettings Read() => Content.Read<LevelSettings>("tuning/game.json");

    /// <summary>The game's page in the store.</summary>
    public string facebookPostLink =>
        $"{Content.Config<string>("storeAddress")}/store/apps/details?id={Content.Config<string>("applicationId")}";
}
