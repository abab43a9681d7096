namespace Brawlvane.Match;

/// <summary>How well the bots of one story level fight.</summary>
public sealed class BotDifficulties
{
    /// <summary>How far the bots' aim strays, 0 to 0.5.</summary>
    public float targetShootingOffset;

    /// <summary>Seconds between two updates of the aim, 0 to 15.</summary>
    public float aimRateInSeconds;

    /// <summary>Seconds between two punches, 0 to 15.</summary>
    public float meleePunchRate;
    public bool checkForBetterGun = true;
    public bool checkForShields = true;
    public bool checkForBoost = true;
    public bool checkForFirstAidKit = true;
    public bool canAttackMelee = true;
    public float botHealth = 100;

    /// <summary>The bots' walking force.</summary>
    public float botSpeed = 60;
}
