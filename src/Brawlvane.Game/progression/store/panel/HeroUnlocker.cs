namespace Brawlvane.Progression;

/// <summary>Makes an unlocked hero the player's and the one selected, and turns the store to its owned view.</summary>
public sealed class HeroUnlocker
{
    private readonly Settings settings;
    private readonly IButtonViewOnUnlock view;

    public HeroUnlocker(Settings settings, IButtonViewOnUnlock view, IHeroUnlockEvent unlocks)
    {
        (this.settings, this.view) = (settings, view);
        unlocks.OnUnlockHeroEvent += UnlockMethod;
    }

    public void UnlockMethod(HeroType hero)
    {
        var save = SaveFile.Instance;
        save.Load();
        if (save.heroSaveSettings.unlockedHeroes.Contains(hero))
            return;
        save.heroSaveSettings.unlockedHeroes.Add(hero);
        save.heroSaveSettings.selectedHero = hero;
        save.Save();
        view.SetupButtonViewOnUnlock(settings.heroStoreData.CardOf(hero).buyingType);
    }
}
