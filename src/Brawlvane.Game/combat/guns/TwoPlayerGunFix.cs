using Brawlvane.Engine.Network;

namespace Brawlvane.Combat;

/// <summary>
/// The master's guard for a room: when both fighters grabbed the same gun in the same moment, both let go of it, so that
/// no gun has two holders.
/// </summary>
public sealed class TwoPlayerGunFix : Component
{
    private Ref<GunPosition> first, second;

    /// <summary>The gun holder of the first registered fighter; none offline.</summary>
    public GunPosition? p1Gun => first.Value;

    /// <summary>The gun holder of the second registered fighter; none offline.</summary>
    public GunPosition? p2Gun => second.Value;

    /// <summary>The fight manager hands over every registered fighter's holder once, in registry order.</summary>
    public void SetGuns(IReadOnlyList<GunPosition> guns)
    {
        if (!Net.InRoom)
            return;
        first = guns.Count > 0 ? guns[0] : null;
        second = guns.Count > 1 ? guns[1] : null;
    }

    protected override void OnFrame()
    {
        if (!Net.IsMaster || p1Gun is not { } one || p2Gun is not { } two)
            return;
        if (one.gunRB is not { IsDestroyed: false } held || two.gunRB is not { IsDestroyed: false } other
            || held.Owner != other.Owner)
            return;
        Release(one);
        Release(two);
    }

    /// <summary>The sender runs the call at once, so the shared gun is free again before the next frame looks.</summary>
    private static void Release(GunPosition holder)
    {
        if (holder.Owner.Get<NetworkView>() is { } view)
            view.Call(nameof(GunPosition.DropGunOnPunch), true);
        else
            holder.DropGunOnPunch(true);
    }
}
