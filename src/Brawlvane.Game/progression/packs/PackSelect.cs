using System.Globalization;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Progression;

/// <summary>
/// The panel of the four arena packs. A closed pack is bought for coins or for souls; an open one, bought here or won on
/// the roulette, can be chosen, which puts its picture on the panel's main button. The opened packs stay opened.
/// </summary>
public sealed class PackSelect : Component
{
    private static readonly Color Dimmed = new(0.35f, 0.32f, 0.45f);

    public required PanelPop selectPanel;

    /// <summary>The panel's main button, which shows the chosen pack.</summary>
    public required Image selectButton;

    /// <summary>The scenery in front of the main button's sky.</summary>
    public Image? selectLayer;

    /// <summary>The four packs in the order of their types.</summary>
    public List<ButtonSetup> butList = [];

    private CoinsHandler? coins;
    private SoulsHandler? souls;

    private static List<int> Opened => PlayerGlobalSettings.Instance.OpenedPacks;

    public bool IsOpen => selectPanel.IsOpen;

    protected override void OnStart() => butList.ForEach(SetStartButtonState);

    public void ShowPanel()
    {
        Scenes.Find<GameSettingsMenu>()?.HideButtons();
        AudioManager.instance?.Click();
        butList.ForEach(SetStartButtonState);
        selectPanel.Open();
    }

    /// <summary>Closes the panel; what was bought or won stays in the profile.</summary>
    public void ClosePanel()
    {
        AudioManager.instance?.BackButton();
        selectPanel.Close();
    }

    public void SetStartButtonState(ButtonSetup record)
    {
        SetPrice(record.buyCoinsButton, record.coinsPrice);
        SetPrice(record.buySoulsButton, record.soulsPrice);
        if (Opened.Contains((int)record.type))
        {
            ChangeButtons(record);
            return;
        }
        record.buttonImage.Color = record.scenery.Color = Dimmed;
        record.closedMark.Active = true;
        record.buyCoinsButton.Owner.Active = record.buySoulsButton.Owner.Active = true;
        record.selectButton.Owner.Active = record.selectedText.Owner.Active = false;
        record.buyCoinsButton.RemoveListeners();
        record.buySoulsButton.RemoveListeners();
        record.buyCoinsButton.Clicked += () => BuyCoins(record);
        record.buySoulsButton.Clicked += () => BuySouls(record);
    }

    /// <summary>The first text among the button's children shows the price.</summary>
    public static void SetPrice(Button button, int price) =>
        button.Owner.GetInChildren<Label>(includeInactive: true)?.Text = price.ToString(CultureInfo.InvariantCulture);

    public void BuyCoins(ButtonSetup record) =>
        Buy(record, PlayerGlobalSettings.Instance.points, record.coinsPrice, () => ShopWallets.Of(this, ref coins).AddCoinsAnimation(-record.coinsPrice));

    public void BuySouls(ButtonSetup record) =>
        Buy(record, PlayerGlobalSettings.Instance.souls, record.soulsPrice, () => ShopWallets.Of(this, ref souls).AddSoulsAnimation(-record.soulsPrice));

    /// <summary>A balance equal to the price is enough; with less, nothing happens beyond the click.</summary>
    private void Buy(ButtonSetup record, int balance, int price, Action charge)
    {
        if (balance < price)
            return;
        if (!Opened.Contains((int)record.type))
            Opened.Add((int)record.type);
        charge();
        ChangeButtons(record);
    }

    /// <summary>The open look of a pack: its picture in full colour, no price, and a select button.</summary>
    public void ChangeButtons(ButtonSetup record)
    {
        record.buttonImage.Color = record.scenery.Color = Color.White;
        record.closedMark.Active = false;
        record.buyCoinsButton.Owner.Active = record.buySoulsButton.Owner.Active = false;
        record.selectButton.Owner.Active = true;
        record.selectButton.RemoveListeners();
        record.selectButton.Clicked += () => SetSelectButton(record);
    }

    public void SetSelectButton(ButtonSetup record)
    {
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
        SetButtonImage(record.type, start: false);
        foreach (var each in butList)
            each.selectedText.Owner.Active = each == record;
    }

    public void SetButtonImage(LevelPackType type, bool start)
    {
        if (!start)
            AudioManager.instance?.Select();
        if (butList.Find(each => each.type == type) is { } record)
        {
            selectButton.Sprite = record.selectButtonSprite;
            selectLayer?.Sprite = record.layerSprite;
        }
    }

    /// <summary>The panel with the packs of the tuning, closed.</summary>
    public static PackSelect Build()
    {
        var cards = Kit.Row();
        var close = PanelPop.CloseButton("ClosePackSelect");
        var chosenLayer = Kit.Picture("ChosenLayer", "arenas/city#mid").Sized(300, 170).At(Anchor.Bottom);
        var chosen = Kit.Picture("ChosenPack", "arenas/city#sky").Sized(300, 170).With(chosenLayer);
        var choice = Kit.Row(Kit.Caption("ARENAS", 40, Palette.Lilac).Sized(180, 52), chosen);
        var panel = Kit.Panel("PackSelectPanel", Kit.Title("ARENA PACKS"), cards, choice, close);
        var pop = PanelPop.Build("PackSelectShade", panel);
        var select = pop.Owner.Add(new PackSelect { selectPanel = pop, selectButton = chosen, selectLayer = chosenLayer });
        foreach (var price in ShopTuning.Current.arenaPacks)
        {
            var (record, card) = Card(price);
            select.butList.Add(record);
            cards.With(card);
        }
        // The panel's closing has its sound.
        close.Feedback = null;
        close.Clicked += select.ClosePanel;
        pop.Closed += () => Scenes.Find<GameSettingsMenu>()?.ShowButtons();
        return select;
    }

    private static (ButtonSetup, Image) Card(ShopTuning.ArenaPackPrice price)
    {
        var name = price.type.ToString();
        var sky = Art.Get($"arenas/{name.ToLowerInvariant()}#sky");
        var layer = Kit.Picture($"{name}Scenery", $"arenas/{name.ToLowerInvariant()}#mid").Sized(250, 142).At(Anchor.Bottom);
        var picture = Image.Create($"{name}Picture", sky).Sized(250, 142);
        picture.CatchesPointer = false;
        var locked = Kit.Picture(Icon.Lock, 80);
        picture.With(layer, locked);
        var coinsButton = Kit.Button($"Buy{name}ForCoins", "0", Look.Primary, Icon.Coin).Sized(250, 88);
        var soulsButton = Kit.Button($"Buy{name}ForSouls", "0", Look.Soul, Icon.Soul).Sized(250, 88);
        var selectButton = Kit.Button($"Select{name}", "SELECT", Look.Positive).Sized(250, 88);
        var selected = Kit.Caption("SELECTED", 32, Palette.Gold).Sized(250, 40);
        selected.Owner.Active = false;
        var card = Image.Create($"{name}Pack", Art.Get("ui/frames#card")).Sized(290, 470);
        card.Owner.Add(new ColumnLayout { Padding = new(20, 20, 20, 32), Spacing = 8, Align = Anchor.Top });
        card.With(picture, Kit.Caption(name.ToUpperInvariant(), 40).Sized(250, 52), coinsButton, soulsButton, selectButton, selected);
        return (new ButtonSetup
        {
            type = price.type,
            coinsPrice = price.coinsPrice,
            soulsPrice = price.soulsPrice,
            buttonImage = picture,
            selectButtonSprite = sky,
            layerSprite = layer.Sprite!,
            scenery = layer,
            closedMark = locked.Owner,
            buyCoinsButton = coinsButton,
            buySoulsButton = soulsButton,
            selectButton = selectButton,
            selectedText = selected,
        }, card);
    }
}
