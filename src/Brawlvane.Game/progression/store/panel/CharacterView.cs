namespace Brawlvane.Progression;

/// <summary>Stands the shown hero on the store's stage, in place of the one before.</summary>
public sealed class CharacterView
{
    private readonly HeroStore.StoreSettings store;
    private readonly Settings settings;
    private Ref<SceneObject> shown;

    public CharacterView(HeroStore.StoreSettings store, Settings settings, IOnHeroScrollSelectedEvent selected)
    {
        (this.store, this.settings) = (store, settings);
        selected.OnHeroScrollSelectedEvent += ShowHeroForCurrentType;
    }

    /// <summary>The hero on the stage; null before the first.</summary>
    public SceneObject? Shown => shown.Value;

    public void ShowHeroForCurrentType(HeroType hero)
    {
        shown.Value?.Destroy();
        shown = settings.heroStoreData.CardOf(hero).storePrefab.Instantiate(store.heroParent);
    }
}
