namespace Flopnik.Boosts;

/// <summary>The strength of every boost and pickup shield before upgrades. Times are in seconds, absorption in percent.</summary>
public sealed class BoostData
{
    public float firstAidHp = 25;
    public float antigravityWorkTime = 15;

    /// <summary>The gravity scale inside an anti-gravity zone.</summary>
    public float gravity;
    public float jetWorkTime = 15;
    public float amebaHp = 50;
    public float amebaSpeed = 250;
    public float amebaWorkTime = 8;
    public float amebaDamage = 90;
    public Basic BasicShield;
    public Lightning LightningShield;
    public Spines SpinesShield;
    public Mirror MirrorShield;

    public static BoostData Read() => Content.Read<BoostData>("tuning/boosts.json");

    public struct Basic
    {
        public float hp, absorb, workTime;
    }

    public struct Lightning
    {
        public float hp, absorb, workTime, force, damage;
    }

    public struct Spines
    {
        public float hp, distance, absorb, workTime, damage;
    }

    public struct Mirror
    {
        public float hp, absorb, workTime, force, reflection;
    }
}
