namespace Brawlvane.Engine;

/// <summary>The player's web browser. The host binds it; a game without a window has none.</summary>
public interface IBrowser
{
    void Open(string address);
}
