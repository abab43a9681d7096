using Flopnik.Targets;

namespace Brawlvane.Match;

/// <summary>
/// Hands the lesson's scripts the practice fighter across the arena once the fight has placed it: it stands still, and
/// what it holds or wears is the lesson's to give.
/// </summary>
public sealed class LessonVictim : Component
{
    /// <summary>What the lesson does to the fighter once it stands.</summary>
    public required Action<Person.Player> dress;

    /// <summary>The fighter's health, lower than a match's so that a beginner's punches finish it.</summary>
    public float health = 100;

    protected override void OnCreate() => MultiplayerManager.instantiating += Found;

    protected override void OnDestroy() => MultiplayerManager.instantiating -= Found;

    private void Found()
    {
        if (Scenes.FindAll<Target>().FirstOrDefault(target => target.type == TargetType.Bot)?.Owner.Get<Person.Player>() is not { } victim)
            return;
        victim.health = victim.startHealth = health;
        dress(victim);
    }
}
