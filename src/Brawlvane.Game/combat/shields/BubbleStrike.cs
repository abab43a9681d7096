using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;

namespace Brawlvane.Combat;

/// <summary>What every bubble, the pickup's and the older ones, shares: its strike, its countdown and its aim.</summary>
public static class BubbleStrike
{
    /// <summary>
    /// A strike back at whoever touched a bubble. Online the master alone sends it, so that a touch seen on both clients
    /// lands once.
    /// </summary>
    public static void Hit(Health target, Shape other, float damage, float force)
    {
        if (!Net.InRoom)
        {
            target.TakeDamage(damage, null, force);
            return;
        }
        if (!Net.IsMaster)
            return;
        var index = other.Owner.Get<RigidBody>() is { } body && target.bodyRB.Length > 0 ? Array.IndexOf(target.bodyRB, body) : -1;
        target.netView?.Call(nameof(Health.TakeDamageNetwork), damage, Vector2.Zero, Vector2.Zero, force, index);
    }

    /// <summary>Waits out <paramref name="seconds"/> of physics steps, whatever the frame rate.</summary>
    public static IEnumerable<Wait> Countdown(float seconds)
    {
        for (var remaining = seconds; remaining > 0; remaining -= Time.StepLength)
            yield return Wait.PhysicsStep;
    }

    /// <summary>The turn, in degrees, from a bubble at <paramref name="from"/> toward <paramref name="other"/>.</summary>
    public static float RotationToTarget(Transform from, Shape other)
    {
        var heading = other.Transform.Position - from.Position;
        return MathF.Atan2(heading.Y, heading.X) * 180 / MathF.PI;
    }
}
