using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;
using Flopnik.Targets;

namespace Brawlvane.Combat;

/// <summary>Who takes a pickup: the fighter behind a touching shape, and whose upgrade records apply to them.</summary>
public static class Takers
{
    /// <summary>
    /// The living fighter whose body part <paramref name="shape"/> is, or none for a body-layer shape that is no fighter's
    /// or a fallen one's: a body takes nothing once its fighter is dead.
    /// </summary>
    public static FighterBody? FighterOf(Shape shape) =>
        LevelSettings.Current.layerMask.bodyLayerMask.Contains(shape.Owner.Layer)
        && shape.Owner.GetInParent<FighterBody>() is { IsDestroyed: false, alive: true } fighter
        && fighter.Owner.Get<Target>() is not null
            ? fighter
            : null;

    /// <summary>
    /// Whether the taker uses this device's own upgrade records: offline the player's fighter does, online the fighter
    /// that this device owns. So both clients of a room apply the same taker's upgrades.
    /// </summary>
    public static bool IsLocal(Health taker) =>
        Net.InRoom ? taker.netView is { IsMine: true } : taker.current is { type: TargetType.Player };
}
