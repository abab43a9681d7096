namespace Brawlvane.Progression;

/// <summary>Hears the hero that the store now shows on its stage.</summary>
public interface IOnHeroScrollSelectedEvent
{
    event Action<HeroType>? OnHeroScrollSelectedEvent;
}
