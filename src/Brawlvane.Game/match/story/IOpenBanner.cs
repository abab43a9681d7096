namespace Brawlvane.Match;

/// <summary>A banner of the menu that can be opened from elsewhere.</summary>
public interface IOpenBanner
{
    void Open();
}
