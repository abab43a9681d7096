namespace Brawlvane.Progression;

/// <summary>A balance that can be changed.</summary>
public interface ICanAddConsumable
{
    /// <summary>Adds an amount, or spends a negative one, and saves.</summary>
    void Add(int consumable, bool useAnimation, bool useEffect);
}
