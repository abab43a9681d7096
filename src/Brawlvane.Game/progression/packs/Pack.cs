using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Services.Store;

namespace Brawlvane.Progression;

/// <summary>
/// A pack offered for a limited time: a side button with its countdown, which opens a banner with the offer. Its window
/// opens the first time it is shown and lasts <see cref="PackTime.lifeTime"/> hours; once it has passed, or the pack is
/// bought, the pack never shows again.
/// </summary>
public abstract class Pack : PackTime
{
    private static readonly RunLocal<Action> buyPack = new();

    public PackType type;

    /// <summary>The side button's holder, with its countdown.</summary>
    public SceneObject? panel;

    public Button? packButton;

    public PanelPop? banner;

    private SoulsHandler? soulsHandler;
    private CoinsHandler? coinsHandler;

    /// <summary>Raised when a pack is bought or its window ends.</summary>
    public static event Action? onBuyPack
    {
        add => buyPack.Value += value;
        remove => buyPack.Value -= value;
    }

    /// <summary>Before any start, so that the menu's start can ask whether the pack is on offer.</summary>
    protected override void OnCreate()
    {
        if (PackSaveAsset.IsShowed(type) && PackSaveAsset.IsHaveTime(type, lifeTime))
            isWaiting = true;
    }

    /// <summary>The window is open and the pack not bought.</summary>
    public bool IsPackAvalable() => PackSaveAsset.IsShowed(type) && isWaiting && !PackSaveAsset.Purchased(type);

    public void ShowButton()
    {
        Abort();
        panel?.Active = true;
        PackSaveAsset.SavePackTime(type);
        OnPackShow(PackSaveAsset.GetPackStarterTime(type), HideCallBack);
        SetupButton(true);
    }

    public void SetupButton(bool isButtonOn)
    {
        if (packButton is null)
            return;
        packButton.RemoveListeners();
        packButton.Owner.Active = isButtonOn;
        if (isButtonOn)
            packButton.Clicked += OpenBunner;
    }

    public void HideButton()
    {
        SetupButton(false);
        panel?.Active = false;
    }

    /// <summary>The window has passed: button and banner go.</summary>
    public void HideCallBack()
    {
        SetupButton(false);
        panel?.Active = false;
        banner?.Close();
        OnBuyPack();
    }

    public override void Abort()
    {
        base.Abort();
        HideButton();
    }

    /// <summary>Starts the countdown of a window that is open, without showing the button.</summary>
    public void ShowBanner()
    {
        AudioManager.instance?.Click();
        if (!PackSaveAsset.IsShowed(type) || !PackSaveAsset.IsHaveTime(type, lifeTime))
            return;
        PackSaveAsset.SavePackTime(type);
        OnPackShow(PackSaveAsset.GetPackStarterTime(type), HideCallBack);
    }

    public void SavePackTimeForCustomNeeds() => PackSaveAsset.SavePackTime(type);

    public void OpenBunner()
    {
        if (!IsPackAvalable())
            return;
        banner?.Open();
    }

    public void Close() => banner?.Close();

    /// <summary>Offline, the offer closes and the no-internet notice opens.</summary>
    public void CheckInternet()
    {
        HideCallBack();
        Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
    }

    /// <summary>
    /// A completed purchase of the pack: coins and souls into the wallets, the heroes owned. A pack that was bought
    /// already pays nothing again.
    /// </summary>
    public void BuyPack(Purchase purchase)
    {
        if (PackSaveAsset.Purchased(type))
        {
            Close();
            return;
        }
        OnBuyPack();
        var (coins, souls) = Rewards;
        ShopWallets.Of(this, ref soulsHandler).AddSoulsAnimation(souls, false);
        ShopWallets.Of(this, ref coinsHandler).AddCoinsAnimation(coins, false, true);
        PackSaveAsset.SetPurchased(type);
        GrantHeroes(SaveFile.Instance.heroSaveSettings);
        SaveFile.Instance.Save();
        Abort();
        EventsController.instance?.LogBuyOffer(purchase.TransactionId, purchase.ProductId, StoreProducts.Price(purchase), purchase.Currency);
        Close();
    }

    protected abstract (int coins, int souls) Rewards { get; }

    /// <summary>Adds the pack's heroes to the owned ones, as they were bought; a hero may then be there twice.</summary>
    protected abstract void GrantHeroes(HeroSaveSettings heroes);

    private static void OnBuyPack() => buyPack.Value?.Invoke();
}
