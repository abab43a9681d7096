using Brawlvane.Engine.UI;
using Flopnik.Upgrades;

namespace Brawlvane.Progression;

// Buying with coins or souls, and the short reveal of the stat that a purchase raised.
public sealed partial class UpgradesMenu
{
    /// <summary>Real seconds of the reveal: the shade and ribbons coming, the picture's pop, and how long it stays.</summary>
    public float bgTime = 0.2f, iconTime = 0.3f, showTime = 1.2f;

    /// <summary>How dark the shade behind the reveal gets.</summary>
    public float shadeAlpha = 0.9f;

    /// <summary>Covers the screen while the reveal plays; a press on it skips the reveal.</summary>
    public required Button getNewTrigger;
    public required LayoutTween bgGetNew, iconGetNew;
    public required LayoutTween[] tapeS;
    public required Image upgradedField;
    public required Label newUpDescription;

    public void BuyCoinsButton<TType, TField>(UpgradeSetting<TType, TField> setting)
        where TType : struct, Enum
        where TField : struct, Enum
    {
        var bought = Buy(setting, setting.GetCoinPrice(), PlayerGlobalSettings.Instance.points,
            price => coins.AddCoinsAnimation(-price), () => AudioManager.instance?.NoCoins());
        if (bought && InLesson && setting is WeaponUpgradeSetting)
            LessonBought();
    }

    public void BuySoulsButton<TType, TField>(UpgradeSetting<TType, TField> setting)
        where TType : struct, Enum
        where TField : struct, Enum =>
        _ = Buy(setting, setting.GetSoulsPrice(), PlayerGlobalSettings.Instance.souls,
            price => souls.AddSoulsAnimation(-price), () => AudioManager.instance?.NoSouls());

    /// <summary>Shows the raised stat big for a moment over the screen.</summary>
    public void ShowNewUpgrade<TType, TField>(UpgradeSetting<TType, TField> setting, TField field)
        where TType : struct, Enum
        where TField : struct, Enum
    {
        var look = setting.FieldImageOf(field);
        newUpDescription.Text = $"{look?.GetDesc().ToUpperInvariant()} UP!";
        upgradedField.Sprite = look?.image is { } art ? Art.Get(art) : null;
        getNewTrigger.Interactable = true;
        bgGetNew.Cancel();
        iconGetNew.Cancel();
        bgGetNew.Owner.Active = true;
        bgGetNew.Alpha = 0;
        iconGetNew.Scale = 0;
        foreach (var tape in tapeS)
        {
            tape.Cancel();
            tape.Alpha = 0;
            tape.Animate(bgTime, () => tape.Alpha = 1);
        }
        bgGetNew.Animate(bgTime, () => bgGetNew.Alpha = shadeAlpha, () =>
            iconGetNew.Animate(iconTime, () => iconGetNew.Scale = 1, () =>
                iconGetNew.Animate(iconTime, () => iconGetNew.Scale = 0, FadeReveal, delay: showTime), curve: scaleCurve));
    }

    /// <summary>Ends the reveal at once.</summary>
    public void SkipNewUpgrade()
    {
        getNewTrigger.Interactable = false;
        bgGetNew.Cancel();
        iconGetNew.Cancel();
        iconGetNew.Animate(0.1f, () => iconGetNew.Scale = 0);
        foreach (var tape in tapeS)
        {
            tape.Cancel();
            tape.Animate(0.1f, () => tape.Alpha = 0);
        }
        bgGetNew.Animate(0.1f, () => bgGetNew.Alpha = 0, () => bgGetNew.Owner.Active = false);
    }

    /// <summary>
    /// Charges the price and makes the purchase. A balance short of the price opens the mini bank and changes nothing;
    /// an item that has nothing left to raise in its tier is not charged.
    /// </summary>
    /// <returns>Whether the purchase was made.</returns>
    private bool Buy<TType, TField>(UpgradeSetting<TType, TField> setting, int price, int balance, Action<int> charge,
        Action shortfall)
        where TType : struct, Enum
        where TField : struct, Enum
    {
        if (balance < price)
        {
            MiniBank.instance?.OpenBanner();
            shortfall();
            return false;
        }
        AudioManager.instance?.Click();
        if (!setting.Upgrade(out var raised))
            return false;
        charge(price);
        SetRP(setting);
        ShowNewUpgrade(setting, raised);
        if (EventsController.instance is { } events)
        {
            var profile = PlayerGlobalSettings.Instance;
            events.LogUpgradePurchase(setting.type.ToString(), profile.points, profile.souls, setting.LocalRecord.currentTier);
            events.IncrementUpgrades();
        }
        return true;
    }

    private void FadeReveal()
    {
        foreach (var tape in tapeS)
            tape.Animate(bgTime, () => tape.Alpha = 0);
        bgGetNew.Animate(bgTime, () => bgGetNew.Alpha = 0, () => bgGetNew.Owner.Active = false);
    }
}
