namespace Brawlvane.Progression;

/// <summary>Brings forward, in the store, a locked hero that the player can just afford.</summary>
public sealed class ShopAutoScroller : CheckForCharacter
{
    /// <returns>Whether there was such a hero to scroll to.</returns>
    public bool ScrollPosition(ScrollPositionController scroll, int coins, int souls, Settings settings)
    {
        var hero = GetCharacter(coins, souls, settings, SaveFile.Instance.heroSaveSettings.GetClosedSkins());
        if (hero == HeroType.None)
            return false;
        scroll.SetScrollPosition(settings.heroStoreData.heroes.FindIndex(card => card.hero == hero));
        return true;
    }
}
