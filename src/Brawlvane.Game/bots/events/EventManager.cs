/*
 * Relays pickup notices from whoever raises them to whoever subscribed, keeping one multicast
 * delegate per kind of notice. Database joins the landing and taking events in its OnStart and
 * leaves them in OnDestroy, which is how its lists follow the arena. A raise runs the listeners at
 * once, in the order they joined, before it returns to the caller.
 */
using ArtificialIntelligence.Delegates;
using Brawlvane.Combat;
using Flopnik.Targets;

namespace ArtificialIntelligence.Events;

/// <summary>
/// Where pickups tell the bots that they landed or were taken. The lists outlive the arena, so each listener must leave
/// when it is destroyed.
/// </summary>
public static class EventManager
{
    /// <summary>
    /// Null while nobody listens, so the raising methods below call through ?. and do nothing then.
    /// </summary>
    private static readonly RunLocal<OnSpawnGun?> spawnGun = new();
    private static readonly RunLocal<OnRaisedGun?> raisedGun = new();
    private static readonly RunLocal<OnSpawnBoost?> spawnBoost = new();
    private static readonly RunLocal<OnRaisedBoost?> raisedBoost = new();
    private static readonly RunLocal<OnSpawnFirstAid?> spawnFirstAid = new();
    private static readonly RunLocal<OnRaisedFirstAid?> raisedFirstAid = new();
    private static readonly RunLocal<OnSpawnShield?> spawnShield = new();
    private static readonly RunLocal<OnRaisedShield?> raisedShield = new();
    /// <summary>
    /// Kept apart from raisedGun, which carries no target; Database does not subscribe to this one.
    /// </summary>
    private static readonly RunLocal<OnTargetGetGun?> targetGetGun = new();

    /// <summary>
    /// Delegates are immutable, so += and -= store a new list in the slot: a listener that leaves
    /// during a raise is still called by that raise. Removing one that never joined changes
    /// nothing, but joining twice means two calls.
    /// </summary>
    public static event OnSpawnGun onSpawnGunEvent { add => spawnGun.Value += value; remove => spawnGun.Value -= value; }

    public static event OnRaisedGun onRaisedGunEvent { add => raisedGun.Value += value; remove => raisedGun.Value -= value; }

    public static event OnSpawnBoost onSpawnBoostEvent { add => spawnBoost.Value += value; remove => spawnBoost.Value -= value; }

    public static event OnRaisedBoost onRaisedBoostEvent { add => raisedBoost.Value += value; remove => raisedBoost.Value -= value; }

    public static event OnSpawnFirstAid onSpawnFirstAidEvent
    {
        add => spawnFirstAid.Value += value;
        remove => spawnFirstAid.Value -= value;
    }

    public static event OnRaisedFirstAid onRaisedFirstAidEvent
    {
        add => raisedFirstAid.Value += value;
        remove => raisedFirstAid.Value -= value;
    }

    public static event OnSpawnShield onSpawnShieldEvent { add => spawnShield.Value += value; remove => spawnShield.Value -= value; }

    public static event OnRaisedShield onRaisedShieldEvent
    {
        add => raisedShield.Value += value;
        remove => raisedShield.Value -= value;
    }

    public static event OnTargetGetGun onTargetGetGunEvent
    {
        add => targetGetGun.Value += value;
        remove => targetGetGun.Value -= value;
    }

    /// <summary>A free gun touched the ground or another gun.</summary>
    public static void OnSpawnGun(GunController gun) => spawnGun.Value?.Invoke(gun);

    /// <summary>A fighter touched a free gun, or a gun fell out of the arena.</summary>
    public static void OnRaisedGun(GunController gun) => raisedGun.Value?.Invoke(gun);

    /// <summary>A fighter took a gun.</summary>
    public static void OnTargetGetGun(GunController gun, Target target) => targetGetGun.Value?.Invoke(gun, target);

    /// <summary>
    /// May be raised again for a boost already listed, as Database adds an item only once.
    /// </summary>
    public static void OnSpawnBoost(Boost boost) => spawnBoost.Value?.Invoke(boost);

    /// <summary>
    /// Reaches Database.RemoveBoost, which ignores the target and does nothing for a boost that it
    /// does not list.
    /// </summary>
    public static void OnRisedBoost(Boost boost, Target target) => raisedBoost.Value?.Invoke(boost, target);

    public static void OnSpawnFirstAid(FirstAid firstAid) => spawnFirstAid.Value?.Invoke(firstAid);

    public static void OnRaisedFirstAid(FirstAid firstAid, Target target) => raisedFirstAid.Value?.Invoke(firstAid, target);

    public static void OnSpawnShield(Shield shield) => spawnShield.Value?.Invoke(shield);

    /// <summary>
    /// An exception from one listener skips those after it and reaches the caller, as with every
    /// raise here.
    /// </summary>
    public static void OnRaisedShield(Shield shield, Target target) => raisedShield.Value?.Invoke(shield, target);
}
