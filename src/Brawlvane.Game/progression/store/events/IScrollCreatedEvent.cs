namespace Brawlvane.Progression;

/// <summary>Hears the carousel's heroes, in its order, once it has been filled.</summary>
public interface IScrollCreatedEvent
{
    event Action<List<HeroType>>? OnScrollCreatedEvent;
}
