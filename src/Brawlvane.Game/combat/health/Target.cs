using ArtificialIntelligence;

namespace Flopnik.Targets;

/// <summary>Who a fighter is: the key under which damage records, targeting and offers name it.</summary>
public sealed class Target : Component
{
    public TargetType type;
    public Person.Player? player;
    public Bot? bot;

    // TODO: Initialization, TargetHealth and HasGun.
}
