using Brawlvane.Combat;
using Flopnik.Targets;

namespace ArtificialIntelligence.Events;

/// <summary>Where pickups tell the bots that they landed or were taken.</summary>
// TODO: the hub's nine events, kept per run, and the bots' pickup database that listens; until bots come nothing hears.
public static class EventManager
{
    /// <summary>A free gun touched the ground or another gun.</summary>
    public static void OnSpawnGun(GunController gun) { }

    /// <summary>A fighter touched a free gun, or a gun fell out of the arena.</summary>
    public static void OnRaisedGun(GunController gun) { }

    /// <summary>A fighter took a gun.</summary>
    public static void OnTargetGetGun(GunController gun, Target target) { }
}
