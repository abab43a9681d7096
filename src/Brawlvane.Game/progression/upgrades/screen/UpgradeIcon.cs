using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>The picture of an item on its card, and a mark for each of its tiers that is complete.</summary>
public sealed class UpgradeIcon : Component
{
    public required Image logo;
    public Image[] tiers = [];

    /// <summary>Reads the item's completed tiers.</summary>
    public Func<int>? tier;

    public void SetIcon(Sprite? picture) => logo.Sprite = picture;

    public void ShowTiers(Color opened, Color closed)
    {
        var completed = tier?.Invoke() ?? 0;
        for (var i = 0; i < tiers.Length; i++)
            tiers[i].Color = i < completed ? opened : closed;
    }
}
