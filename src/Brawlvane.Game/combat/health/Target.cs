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

    public float TargetHealth() => type == TargetType.Bot ? bot?.HealthAmount() ?? 0 : player?.health ?? 0;

    public bool HasGun() => bot is not null ? bot.IsBotHasGun() : player?.gunPos.hasGun ?? false;
}
