/*
 * Pairs a medal picture with an emblem on it: Build makes both with placeholder looks, and
 * SetImage then swaps their sprites for a given achievement and tier.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>A tier's medal with the achievement's emblem on it.</summary>
public sealed class AchievementMedal : Component
{
    public required Image medal;
    public required Image emblem;

    /// <param name="tier">0 for the locked look, else 1 to 3.</param>
    public void SetImage(AchievementInfo achievement, int tier)
    {
        medal.Sprite = Art.Get(AchievementImages.Medal(tier));
        emblem.Sprite = Art.Get(AchievementImages.Emblem(achievement));
        // The emblem's sprite doesn't depend on the tier, so tint alone dims it when locked.
        emblem.Color = tier == 0 ? new Color(0.55f, 0.5f, 0.65f) : Color.White;
    }

    public static AchievementMedal Build(string name, float size)
    {
        // At size 150 the emblem is 75 square, shifted 4.5 vertically.
        var emblem = Kit.Picture("Emblem", "ui/icons#star").Sized(size * 0.5f, size * 0.5f);
        emblem.KeepAspect = true;
        var medal = Kit.Picture(name, AchievementImages.Medal(0)).Sized(size, size).With(emblem.At(0, size * 0.03f));
        // Attached to the medal's own object, so callers position it through the medal field.
        return medal.Owner.Add(new AchievementMedal { medal = medal, emblem = emblem });
    }
}
