using ArtificialIntelligence;

namespace Flopnik.Targets;

/// <summary>Who a fighter is: the key under which damage records, targeting and offers name it.</summary>
public sealed class Target : Component
{
    public TargetType type;
    public Person.Player? player;
    public Bot? bot;

    protected override void OnCreate() => Initialization();

    public void Initialization()
    {
        if (type == TargetType.Bot)
            bot = Owner.Get<Bot>();
        else
            player = Owner.Get<Person.Player>();
    }

    /// <summary>The health behind this identity. A player's body standing in for a bot, as the practice target does, counts too.</summary>
    public float TargetHealth() =>
        (type == TargetType.Bot ? bot?.HealthAmount() : null) ?? player?.health ?? Owner.Get<Flopnik.HealthSystem.Health>()?.health ?? 0;

    public bool HasGun() => bot is not null ? bot.IsBotHasGun() : (player?.gunPos ?? Owner.Get<Brawlvane.Combat.GunPosition>())?.hasGun ?? false;
}
