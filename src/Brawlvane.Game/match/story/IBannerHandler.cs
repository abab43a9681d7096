namespace Brawlvane.Match;

/// <summary>A banner of the menu that others ask whether it is open.</summary>
public interface IBannerHandler
{
    bool IsBannerOpen();
}
