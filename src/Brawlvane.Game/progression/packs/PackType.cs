namespace Brawlvane.Progression;

/// <summary>The two packs offered for a limited time.</summary>
public enum PackType
{
    Starter = 0,
    Master = 1,
}
