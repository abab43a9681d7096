namespace Brawlvane.Match;

/// <summary>A banner of the menu that can be closed from elsewhere.</summary>
public interface ICloseBanner
{
    void Close();
}
