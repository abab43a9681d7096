namespace Brawlvane.Progression;

/// <summary>Places a locked hero's buttons and badges in the row under the stage: alone in the middle, a pair side by side.</summary>
public sealed class ButtonPositionController(HeroStore.StoreSettings store) : IButtonPositionController
{
    /// <summary>The height of the row's middle, in canvas units from the middle of the screen: under the podium and over the menu's advert.</summary>
    public const float Row = -362;

    /// <summary>How far each of a pair stands from the middle.</summary>
    public const float PairOffset = 210;

    public void ChangePosition(HeroBuyingType buyingType)
    {
        switch (buyingType)
        {
            case HeroBuyingType.CoinsAndSouls:
                Place(store.coins.Owner, -PairOffset);
                Place(store.souls.Owner, PairOffset);
                break;
            case HeroBuyingType.SoulsAndRoulette:
                Place(store.souls.Owner, -PairOffset - 60);
                Place(store.roulette.Owner, PairOffset);
                break;
            case HeroBuyingType.Coins:
                Place(store.coins.Owner, 0);
                break;
            case HeroBuyingType.Souls:
                Place(store.souls.Owner, 0);
                break;
            case HeroBuyingType.Roulette:
                Place(store.roulette.Owner, 0);
                break;
        }
    }

    public static void Place(SceneObject graphic, float x) => graphic.Require<Engine.UI.UiRect>().AnchoredPosition = new(x, Row);
}
