namespace Brawlvane.Progression;

/// <summary>Hears a hero becoming the player's, however it was obtained.</summary>
public interface IHeroUnlockEvent
{
    event Action<HeroType>? OnUnlockHeroEvent;
}
