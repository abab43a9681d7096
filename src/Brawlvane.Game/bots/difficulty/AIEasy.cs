namespace ArtificialIntelligence.Data;

/// <summary>
/// How hard the bots play, shared by every bot on the device, and how many bot games they have played. The first-run
/// values are in tuning/bot-first-run.json; from 20 games on every bot plays the normal settings.
/// </summary>
public sealed class AIEasy
{
    /// <summary>The most that aim strays on either axis, as a share of the aim's length.</summary>
    public float targetShootingOffset;

    /// <summary>The least time between two aimed shots, in seconds; 0 leaves it to the gun.</summary>
    public float aimRateInSeconds;

    /// <summary>The wait before each punch, in seconds; 0 is one physics step.</summary>
    public float meleePunchRate;

    /// <summary>Kept and saved; the better-gun search follows the game count instead.</summary>
    public bool checkForBetterGun;
    public bool checkForShields;
    public bool checkForBoost;
    public bool checkForFirstAidKit;
    public bool canAttackMelee;

    /// <summary>Bots created in bot games, each round counting again.</summary>
    public int gameWithBotPlayed;

    private static readonly Lazy<AIEasy> firstRun = new(() => Content.Read<AIEasy>("tuning/bot-first-run.json"));

    /// <summary>The record that a new device starts from: gentle, and punching. Read once; each caller gets its own copy.</summary>
    public static AIEasy FirstRun() => firstRun.Value.Copy();

    public AIEasy Copy() => (AIEasy)MemberwiseClone();
}
