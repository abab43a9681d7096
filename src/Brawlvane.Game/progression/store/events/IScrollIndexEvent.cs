namespace Brawlvane.Progression;

/// <summary>Hears the carousel's index, which it reports on every frame in which it moves.</summary>
public interface IScrollIndexEvent
{
    event Action<int>? OnIndexChangeEvent;
}
