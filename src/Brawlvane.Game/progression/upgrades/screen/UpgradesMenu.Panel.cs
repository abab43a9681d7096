using System.Globalization;
using Brawlvane.Engine.Animation;
using Brawlvane.Engine.UI;
using Flopnik.Upgrades;

namespace Brawlvane.Progression;

// The item panel: its slide, the item's tiers and stats, the prices on its buttons and the view of a finished item.
public sealed partial class UpgradesMenu
{
    /// <summary>Real seconds of the finished item's pop.</summary>
    public float scaleAnimTime = 0.45f;
    public Curve scaleCurve = Curve.Overshoot;

    public required LayoutTween rightPanel;
    public required Button close;

    /// <summary>The panel's face, and its two looks: in progress and finished.</summary>
    public required Image rpBG;
    public required Sprite notFinishedBG, finishedBG;

    public required SceneObject notFinished;
    public required Label upgradeName;
    public required Image icon;
    public required SetGlowShaderTexture iconEffect;

    /// <summary>The three tier marks, and their colours when the tier is complete and when it is not.</summary>
    public required Image tier1, tier2, tier3;
    public Color openedTier = Color.White, closedTier = new(0.3f, 0.24f, 0.45f);
    public required MenuUpgradeField[] upgradeFields;
    public required Image fillMeter;
    public required Label levelText;
    public required Button buyButton, buySoulsButton;
    public required Label coinsText, soulsText;

    public required SceneObject finished;
    public required Label finishedRPName;
    public required Image finishedIcon;
    public required SetGlowShaderTexture finishedIconEffect;
    public required FinishedUpgradeField[] finishedUpgradeFields;
    public required LayoutTween finishedIconS;

    /// <summary>The <c>index</c> of the item on the panel; -1 before the first.</summary>
    public int lastSelected = -1;
    public bool rpOpened;
    private float rpStartX;

    /// <summary>Canvas units between the strip's window and the open panel.</summary>
    public float stripGap = 40;
    private float? stripRight;

    /// <summary>Shows an item on the panel, sliding the panel in, or out and in again for another item.</summary>
    public void SetRP<TType, TField>(UpgradeSetting<TType, TField> setting)
        where TType : struct, Enum
        where TField : struct, Enum
    {
        AudioManager.instance?.Click();
        if (setting is WeaponUpgradeSetting)
            arrowShop?.Active = false;
        var delay = true;
        if (!rpOpened)
            OpenRP();
        else if (lastSelected != setting.index)
            ResetRP();
        else
            delay = false;
        lastSelected = setting.index;
        MarkCard(setting.index);

        var record = setting.LocalRecord;
        if (record.currentTier >= UpgradesData.TierCount)
        {
            ShowFinished(delay);
            SetFinishedUpgradingImages(setting);
            return;
        }
        SetRPInfo(setting.info);
        ShowPrice(coinsText, setting.GetCoinPrice(), PlayerGlobalSettings.Instance.points);
        ShowPrice(soulsText, setting.GetSoulsPrice(), PlayerGlobalSettings.Instance.souls);
        SetWeaponFill(record.level, setting.Tier(record.currentTier).levelsToEndTier, record.currentTier);
        SetUpgradingImages(setting);
        buyButton.RemoveListeners();
        buyButton.Clicked += () => BuyCoinsButton(setting);
        buySoulsButton.RemoveListeners();
        // The lesson's first purchase is made with coins.
        var soulsBound = !(InLesson && setting is WeaponUpgradeSetting);
        buySoulsButton.Interactable = soulsBound;
        if (soulsBound)
            buySoulsButton.Clicked += () => BuySoulsButton(setting);
    }

    public void OpenRP()
    {
        MakeRoom(true);
        rightPanel.Cancel();
        rightPanel.Owner.Active = true;
        rightPanel.Animate(rpAnimTime, () => rightPanel.X = rpStartX - rightPanel.Rect.Width, ShowGlow);
        rpOpened = true;
    }

    /// <summary>Slides the panel out and in again, for another item.</summary>
    public void ResetRP()
    {
        rightPanel.Cancel();
        rightPanel.Animate(rpAnimTime / 2, () => rightPanel.X = rpStartX, () =>
        {
            HideGlows();
            rightPanel.Animate(rpAnimTime / 2, () => rightPanel.X = rpStartX - rightPanel.Rect.Width, ShowGlow);
        });
        rpOpened = true;
    }

    public void CloseRP()
    {
        if (!rpOpened)
            return;
        AudioManager.instance?.Click();
        rightPanel.Cancel();
        rightPanel.Animate(rpAnimTime, () => rightPanel.X = rpStartX, () =>
        {
            HideGlows();
            rightPanel.Owner.Active = false;
        });
        rpOpened = false;
        MakeRoom(false);
        lastSelected = -1;
        MarkCard(-1);
    }

    public void ShowFinished(bool delay)
    {
        rpBG.Sprite = finishedBG;
        (finished.Active, notFinished.Active) = (true, false);
        finishedIconS.Cancel();
        finishedIconS.Scale = 0;
        finishedIconS.Animate(scaleAnimTime, () => finishedIconS.Scale = 1, delay: delay ? rpAnimTime : 0, curve: scaleCurve);
        finishedIconEffect.Owner.Active = true;
    }

    public void SetRPInfo(UpgradeMenuInfo info)
    {
        (finished.Active, notFinished.Active) = (false, true);
        rpBG.Sprite = notFinishedBG;
        upgradeName.Text = info.GetShopName();
        icon.Sprite = Picture(info.icon);
        iconEffect.SetTexture(icon.Sprite);
        foreach (var slot in upgradeFields)
            slot.Row.Active = false;
    }

    /// <summary>Lights the marks of the completed tiers and fills the bar with the purchases made in the current one.</summary>
    public void SetWeaponFill(float level, float levelToEndTier, float currentTier)
    {
        Image[] marks = [tier1, tier2, tier3];
        for (var i = 0; i < marks.Length; i++)
            marks[i].Color = i < currentTier ? openedTier : closedTier;
        levelText.Text = $"{Number(level)}/{Number(levelToEndTier)}";
        fillMeter.FillAmount = levelToEndTier > 0 ? level / levelToEndTier : 1;
    }

    /// <summary>A row for every stat that the current tier raises, with its value and its way through the tier.</summary>
    public void SetUpgradingImages<TType, TField>(UpgradeSetting<TType, TField> setting)
        where TType : struct, Enum
        where TField : struct, Enum
    {
        var tier = setting.LocalRecord.currentTier;
        var fields = setting.Tier(tier).fields;
        for (var i = 0; i < upgradeFields.Length; i++)
        {
            var slot = upgradeFields[i];
            slot.Row.Active = i < fields.Count;
            if (i >= fields.Count)
                continue;
            var field = fields[i].field;
            var (value, progress) = setting.GetShopUpgradeValue(field, tier);
            var look = setting.FieldImageOf(field);
            slot.image.Sprite = Picture(look?.image);
            slot.desc.Text = look?.GetDesc() ?? "";
            slot.amount.Text = Number(value);
            slot.progressBar.FillAmount = progress;
        }
    }

    /// <summary>The finished item's stats at their final values.</summary>
    public void SetFinishedUpgradingImages<TType, TField>(UpgradeSetting<TType, TField> setting)
        where TType : struct, Enum
        where TField : struct, Enum
    {
        finishedRPName.Text = setting.info.GetShopName();
        finishedIcon.Sprite = Picture(setting.info.icon);
        finishedIconEffect.SetTexture(finishedIcon.Sprite);
        // Every stat that any tier raises, in the order in which the tiers first name them.
        var fields = setting.tier1.fields.Concat(setting.tier2.fields).Concat(setting.tier3.fields)
            .Select(entry => entry.field).Distinct().ToList();
        for (var i = 0; i < finishedUpgradeFields.Length; i++)
        {
            var slot = finishedUpgradeFields[i];
            slot.Row.Active = i < fields.Count;
            if (i >= fields.Count)
                continue;
            slot.image.Sprite = Picture(setting.FieldImageOf(fields[i])?.image);
            slot.amount.Text = Number(setting.GetShopUpgradeValue(fields[i], UpgradesData.TierCount - 1).value);
        }
    }

    /// <summary>Ends the strip's window short of the panel while it is open, so that every card can be scrolled to.</summary>
    private void MakeRoom(bool forPanel)
    {
        var window = viewPort.Rect;
        stripRight ??= window.OffsetMax.X;
        var right = forPanel ? -rightPanel.Rect.Width - 2 * stripGap : stripRight.Value;
        window.OffsetMax = new(right, window.OffsetMax.Y);
    }

    private void ShowGlow()
    {
        iconEffect.Owner.Active = notFinished.Active;
        finishedIconEffect.Owner.Active = finished.Active;
    }

    private void HideGlows() => iconEffect.Owner.Active = finishedIconEffect.Owner.Active = false;

    /// <summary>Gives the card on the panel the gold frame.</summary>
    private void MarkCard(int index)
    {
        for (var i = 0; i < Cards.Count; i++)
        {
            Kit.Highlight(Cards[i], i == index);
            Cards[i].Owner.Get<UpgradeIcon>()?.ShowTiers(openedTier, closedTier);
        }
    }

    /// <summary>A price that the balance doesn't reach shows red, though its button still opens the bank.</summary>
    private static void ShowPrice(Label text, int price, int balance) =>
        (text.Text, text.Color) = (Number(price), balance < price ? Palette.Red : Color.White);

    private static Sprite? Picture(string? art) => art is null ? null : Art.Get(art);

    /// <summary>Whole numbers without decimals, others with up to two.</summary>
    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
