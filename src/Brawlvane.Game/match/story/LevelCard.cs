using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>One level's card on the story map, with the line under it and the reward shown above it.</summary>
public sealed class LevelCard
{
    /// <summary>The level pays souls when won; with <see cref="isFinal"/> it pays the final reward instead.</summary>
    public bool isRewarded;

    /// <summary>The level announces a new weapon when won.</summary>
    public bool isOpenedWeapon;

    /// <summary>The story's last level, whose reward is the final one.</summary>
    public bool isFinal;

    public required Image card;
    public required Image selectLine;
    public Image? rewardImage;
    public Image? openWeapon;
    public Image? CorsavoReward;
}
