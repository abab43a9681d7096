using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace CustomMenu;

/// <summary>
/// The first-visit guide that leads a new player through the menu: the first daily gift, a spin, a hero bought in the
/// store and the next lesson, and a second spin. Its one state is the profile's step; it only shows and hides the
/// dims and arrows for the step that the menu's features have reached, and raises the step for the first four.
/// </summary>
public sealed class CustomMenuManager : Component
{
    /// <summary>The dim over the menu while the guide points at a gift button, and the arrow that points.</summary>
    public SceneObject? blocker, ArrowBonus;

    /// <summary>The dim over the hero store, and the arrow to its buy and play buttons.</summary>
    public SceneObject? ShopBlocker, arrowSMBuyAndPlay;

    /// <summary>The arrows to the daily banner's claim button and to the roulette prize's claim button.</summary>
    public SceneObject? dailyClaimArrow, rouletteClaimArrow1, rouletteClaimArrow2;

    /// <summary>The gift buttons; the guide holds them for the menu's features, which reach them through it.</summary>
    public GiftsTransitions.GiftsUITransitions? transitions;

    /// <summary>Buttons that are switched off while <see cref="blocker"/> is on.</summary>
    public List<Button> buttonsForRerwards = [];

    /// <summary>Buttons that are switched off while <see cref="ShopBlocker"/> is on.</summary>
    public List<Button> buttonsForShop = [];

    /// <summary>Seconds after a step is raised before the hero store opens or the last dim goes.</summary>
    public const float SetupDelay = 0.2f;

    /// <summary>Seconds after a dim goes before the buttons it switched off come back, so that a hasty click misses.</summary>
    public const float ButtonsBackDelay = 1;

    /// <summary>The guide's last step that it raises itself; the roulette's closing ends the guide.</summary>
    public const int LastClaimedStep = 3;

    private const int StoreStep = 2, ClosingStep = 4;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>The dim and the arrow to the gift buttons.</summary>
    public void Turn(bool isOn)
    {
        blocker?.Active = isOn;
        ArrowBonus?.Active = isOn;
        StartRoutine(SwitchButtons(buttonsForRerwards, blocker, isOn));
    }

    public void TurnForShopOn() => TurnForShop(true);

    public void TurnForShopOff() => TurnForShop(false);

    private void TurnForShop(bool isOn)
    {
        ShopBlocker?.Active = isOn;
        StartRoutine(SwitchButtons(buttonsForShop, ShopBlocker, isOn));
    }

    /// <summary>The arrow to the daily claim button, or both arrows to the roulette's.</summary>
    public void TurnClaim(bool daily, bool isOn)
    {
        if (daily)
        {
            dailyClaimArrow?.Active = isOn;
            return;
        }
        rouletteClaimArrow1?.Active = isOn;
        rouletteClaimArrow2?.Active = isOn;
    }

    /// <summary>Raises the step, saves it and soon after sets up what the new step shows; past the last spin it does nothing.</summary>
    public void Claim()
    {
        if (Profile.customMenu > LastClaimedStep)
            return;
        Profile.customMenu++;
        Profile.SaveToDefaultPath();
        StartRoutine(SetupShop());
    }

    /// <summary>Moves the store's arrow up or down, keeping it over its button.</summary>
    public void SetDowndArrowSM(float ValueToSet)
    {
        if (arrowSMBuyAndPlay?.Get<GuideArrow>() is { } arrow)
            arrow.lift = ValueToSet;
        else if (arrowSMBuyAndPlay?.Get<UiRect>() is { } rect)
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = ValueToSet };
    }

    private IEnumerable<Wait> SetupShop()
    {
        yield return Wait.Seconds(SetupDelay);
        switch (Profile.customMenu)
        {
            case StoreStep:
                arrowSMBuyAndPlay?.Active = true;
                TurnForShopOn();
                // The store's carousel turns to the guide's hero and switches the shop's dim on again.
                Scenes.Find<Menu>()?.CharStore(1);
                break;
            case ClosingStep:
                Turn(false);
                break;
        }
    }

    /// <summary>
    /// A dim switches its buttons off a physics step after it comes, and back on a second after it goes; a dim that has
    /// come back meanwhile keeps them off.
    /// </summary>
    private static IEnumerable<Wait> SwitchButtons(List<Button> buttons, SceneObject? dim, bool isOn)
    {
        yield return isOn ? Wait.PhysicsStep : Wait.Seconds(ButtonsBackDelay);
        if (dim is not null && dim.Active != isOn)
            yield break;
        foreach (var button in buttons)
        {
            if (!button.IsDestroyed)
                button.Interactable = !isOn;
        }
    }
}
