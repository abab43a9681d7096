using ArtificialIntelligence.Events;
using Brawlvane.Combat;
using Flopnik.Targets;

namespace ArtificialIntelligence.BotDatabase;

/// <summary>
/// The pickups that lie free in a bot arena, as they announce themselves on landing and leave on being taken. Bots ask it
/// for the closest of a kind and for a gun that hits harder than theirs.
/// </summary>
public sealed class Database : Component
{
    public readonly List<GunController> weapons = [];
    public readonly List<Boost> boosts = [];
    public readonly List<FirstAid> firstAidKits = [];
    public readonly List<Shield> shields = [];

    protected override void OnStart()
    {
        EventManager.onSpawnGunEvent += AddWeapon;
        EventManager.onRaisedGunEvent += RemoveWeapon;
        EventManager.onSpawnBoostEvent += AddBoost;
        EventManager.onRaisedBoostEvent += RemoveBoost;
        EventManager.onSpawnFirstAidEvent += AddFirstAid;
        EventManager.onRaisedFirstAidEvent += RemoveFirstAid;
        EventManager.onSpawnShieldEvent += AddShield;
        EventManager.onRaisedShieldEvent += RemoveShield;
    }

    protected override void OnDestroy()
    {
        EventManager.onSpawnGunEvent -= AddWeapon;
        EventManager.onRaisedGunEvent -= RemoveWeapon;
        EventManager.onSpawnBoostEvent -= AddBoost;
        EventManager.onRaisedBoostEvent -= RemoveBoost;
        EventManager.onSpawnFirstAidEvent -= AddFirstAid;
        EventManager.onRaisedFirstAidEvent -= RemoveFirstAid;
        EventManager.onSpawnShieldEvent -= AddShield;
        EventManager.onRaisedShieldEvent -= RemoveShield;
    }

    public void AddWeapon(GunController gun) => Add(weapons, gun);

    public void RemoveWeapon(GunController gun) => weapons.Remove(gun);

    public void AddBoost(Boost boost) => Add(boosts, boost);

    public void RemoveBoost(Boost boost, Target target) => boosts.Remove(boost);

    public void AddFirstAid(FirstAid firstAid) => Add(firstAidKits, firstAid);

    public void RemoveFirstAid(FirstAid firstAid, Target target) => firstAidKits.Remove(firstAid);

    public void AddShield(Shield shield) => Add(shields, shield);

    public void RemoveShield(Shield shield, Target target) => shields.Remove(shield);

    private static void Add<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>
    /// Drops what was switched off or destroyed without being taken, such as a gun that faded: a bot must not chase it,
    /// nor keep it reserved.
    /// </summary>
    public void Prune()
    {
        weapons.RemoveAll(Gone);
        boosts.RemoveAll(Gone);
        firstAidKits.RemoveAll(Gone);
        shields.RemoveAll(Gone);
    }

    /// <summary>A pickup that no longer lies in the arena.</summary>
    public static bool Gone(Component? pickup) => pickup is null || pickup.IsDestroyed || !pickup.Owner.ActiveInScene;

    public bool IsGunExistInDB() => weapons.Count > 0;

    public bool IsBoostExistInDB() => boosts.Count > 0;

    public bool IsFirstAidExistInDB() => firstAidKits.Count > 0;

    public bool IsShieldExistInDB() => shields.Count > 0;

    public bool IsGunExistInDB(GunController gun) => weapons.Contains(gun);

    public GunController GetClosestGun(SceneObject botT) => Closest(weapons, botT);

    public Boost GetClosestBoost(SceneObject botTransform) => Closest(boosts, botTransform);

    public FirstAid GetClosestFirstAid(SceneObject botTransform) => Closest(firstAidKits, botTransform);

    public Shield GetClosestShield(SceneObject botTransform) => Closest(shields, botTransform);

    public bool IsBetterGunExistInDB(GunController? gun) => GetBetterGun(gun) is not null;

    /// <summary>The first listed gun whose bullet hits harder than <paramref name="gun"/>'s.</summary>
    public GunController? GetBetterGun(GunController? gun)
    {
        var damage = BulletDamage(gun);
        return weapons.Find(each => BulletDamage(each) > damage);
    }

    /// <summary>What one hit of the gun's bullet takes before upgrades; nothing for no gun.</summary>
    public static float BulletDamage(GunController? gun) => gun is null
        ? 0
        : LevelSettings.Current.upgradeSettings.GetUpgradeSettings(gun.asset.weaponType).properties.bulletImpactAsset.damage;

    /// <summary>The nearest of a kind; ties keep the earlier. The list must not be empty.</summary>
    private static T Closest<T>(List<T> list, SceneObject from) where T : Component
    {
        var here = from.Transform.Position;
        var best = list[0];
        var bestDistance = Vector2.Distance(best.Transform.Position, here);
        foreach (var each in list)
        {
            var distance = Vector2.Distance(each.Transform.Position, here);
            if (bestDistance > distance)
                (best, bestDistance) = (each, distance);
        }
        return best;
    }
}
