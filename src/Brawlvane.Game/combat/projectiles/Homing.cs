using Flopnik.HealthSystem;

namespace Brawlvane.Combat;

/// <summary>How projectiles that seek an opponent choose one.</summary>
public static class Homing
{
    /// <summary>
    /// Keeps the choice between checks, which come on every third frame: then a living opponent closer than the choice takes
    /// its place. A dead first choice stays until a living one is closer.
    /// </summary>
    public static Health? ClosestTarget(ref Ref<Health> chosen, Health[]? targets, Vector2 from)
    {
        if (targets is not { Length: > 0 })
            return chosen.Value;
        if (chosen.Value is null)
            chosen = Alive(targets[0]);
        if (Time.FrameCount % 3 != 0 || chosen.Value is not { } current)
            return chosen.Value;
        var best = Vector2.DistanceSquared(current.Transform.Position, from);
        foreach (var target in targets)
        {
            if (Alive(target) is not { alive: true } candidate)
                continue;
            var distance = Vector2.DistanceSquared(candidate.Transform.Position, from);
            if (distance < best)
                (chosen, best) = (candidate, distance);
        }
        return chosen.Value;
    }

    private static Health? Alive(Health? target) => target is { IsDestroyed: false } ? target : null;
}
