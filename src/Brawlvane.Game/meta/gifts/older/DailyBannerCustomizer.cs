using Brawlvane.Engine.UI;
using Brawlvane.Progression;
using DailyReward;

namespace ZAVER.Daily;

/// <summary>One gift of the second panel's calendar.</summary>
public sealed class DailyGift
{
    public DailyRewardType type;
    public int amount;
    public int index;
    public string icon = "ui/icons#gift";
    public HeroType skinPrize;
}

/// <summary>The hero pictures, and the pictures of each kind by amount.</summary>
public sealed class DailyGiftSkin
{
    public List<Avatar> avatars = [];
    public List<RewardSkin> skins = [];

    public RewardSkin? Row(DailyRewardType type) => skins.Find(each => each.dailyRewardType == type);
}

/// <summary>Gives a hero gift its hero, or one energy when the player owns that hero already.</summary>
public class DailyGiftCustomizer
{
    /// <summary>The eighth gift offers Brakko, any other hero gift Robot.</summary>
    public static HeroType HeroOf(DailyGift gift) => gift.index == 7 ? HeroType.Brakko : HeroType.Robot;

    public void SetSkinReward(DailyGiftSkin skin, DailyGift gift)
    {
        if (gift.type != DailyRewardType.Skin)
        {
            gift.skinPrize = HeroType.None;
            return;
        }
        var hero = HeroOf(gift);
        if (SaveFile.Instance.heroSaveSettings.unlockedHeroes.Contains(hero))
        {
            (gift.type, gift.amount, gift.skinPrize) = (DailyRewardType.Energy, 1, HeroType.None);
            gift.icon = skin.Row(DailyRewardType.Energy)?.slightly is { Length: > 0 } energy ? energy : gift.icon;
            return;
        }
        gift.skinPrize = hero;
        if (skin.avatars.Find(each => each.type == hero) is { } avatar)
            gift.icon = avatar.sprite;
    }
}

/// <summary>The second panel's calendar as authored: its gifts and their pictures.</summary>
public sealed class DailyTable : DailyGiftCustomizer
{
    public List<DailyGift> gifts = [];
    public DailyGiftSkin skins = new();
}

/// <summary>The second panel's claim buttons.</summary>
public sealed class ClaimButtons
{
    public Button? claimButton, doubleClaimButton, adsClaimButton;
}

/// <summary>The second panel's banner: what it is made of, with no behaviour of its own.</summary>
public sealed class DailyRewardBanner : Component
{
    public DailyTable table = new();
    public DailyBannerCustomizer? customizer;
    public ClaimButtons claimButtons = new();
    public CoinsHandler? coinsHandler;
    public EnergyHandler? energyHandler;
    public SoulsHandler? soulsHandler;
}

/// <summary>The cell frames, and the large window of the gift on offer with its animated pictures.</summary>
public sealed class BannerWindows
{
    public string normalSprite = "ui/frames#card", normalLastSprite = "ui/frames#card", selectedSprite = "ui/frames#card-selected",
        selectedLastSprite = "ui/frames#card-selected", claimedNormalSprite = "ui/frames#well", claimedSelectedSprite = "ui/frames#well";
    public SceneObject? coin2, coin3, souls, blood, skinAnimation;
    public Image? activeWindow, activeWindowRewardIcon;
    public Label? activeWindowDayText;
}

/// <summary>The normal look: the frame of a day to come, the amount and day label in white.</summary>
public sealed class SkinningDay
{
    public void Apply(Day day, int index, DailyGift gift, BannerWindows windows) =>
        DailyBannerCustomizer.Look(day, index, gift, selected: false, day.isChestDay ? windows.normalLastSprite : windows.normalSprite, Customizer.White);
}

/// <summary>The selected look, which plays the cell's claim effect.</summary>
public sealed class SkinningSelectedDay
{
    public void Apply(Day day, int index, DailyGift gift, BannerWindows windows)
    {
        DailyBannerCustomizer.Look(day, index, gift, selected: true, day.isChestDay ? windows.selectedLastSprite : windows.selectedSprite, Customizer.White);
        day.StartRoutine();
    }
}

/// <summary>The claimed look, greyed, with the day label kept.</summary>
public sealed class SkinningClaimedDay
{
    public void Apply(Day day, int index, DailyGift gift, BannerWindows windows) =>
        DailyBannerCustomizer.Look(day, index, gift, selected: false, windows.claimedNormalSprite, Customizer.Grey);
}

public sealed class SkinningClaimedSelectedDay
{
    public void Apply(Day day, int index, DailyGift gift, BannerWindows windows) =>
        DailyBannerCustomizer.Look(day, index, gift, selected: true, windows.claimedSelectedSprite, Customizer.Grey);
}

/// <summary>The large window of the gift on offer; more than 500 coins show the larger heap.</summary>
public sealed class SkinningActiveWindow
{
    public const int ManyCoins = 500;

    public void Apply(int index, DailyGift gift, string frame, BannerWindows windows)
    {
        foreach (var each in (ReadOnlySpan<SceneObject?>)[windows.coin2, windows.coin3, windows.souls, windows.blood, windows.skinAnimation])
            each?.Active = false;
        windows.activeWindow?.Sprite = Art.Get(frame);
        windows.activeWindowRewardIcon?.Sprite = Art.Get(gift.icon);
        windows.activeWindowDayText?.Text = Customizer.DayText(index);
        var animated = gift.type switch
        {
            DailyRewardType.Energy => windows.blood,
            DailyRewardType.Souls => windows.souls,
            DailyRewardType.Coin => gift.amount > ManyCoins ? windows.coin3 : windows.coin2,
            DailyRewardType.Skin => windows.skinAnimation,
            _ => null,
        };
        windows.activeWindowRewardIcon?.Owner.Active = animated is null || gift.type == DailyRewardType.Skin;
        animated?.Active = true;
    }
}

/// <summary>Dresses the second panel's calendar cells; nothing shows this banner.</summary>
public sealed class DailyBannerCustomizer : Component
{
    /// <summary>Seconds before the gifts are dressed.</summary>
    public const float SetupDelay = 1;

    public List<Day> days = [];
    public BannerWindows windows = new();
    public readonly SkinningDay skinningDay = new();
    public readonly SkinningSelectedDay skinningSelectedDay = new();
    public readonly SkinningClaimedDay skinningClaimedDay = new();
    public readonly SkinningClaimedSelectedDay skinningClaimedSelectedDay = new();
    public readonly SkinningActiveWindow skinningActiveWindow = new();

    public Routine SetupGifts(DailyTable table) => StartRoutine(Setup(table));

    /// <summary>Greys the days claimed before yesterday's, when the next gift lies inside the calendar.</summary>
    public void SkinningAllToClaimed(int nextGiftIndex, int giftsCount, List<DailyGift> gifts)
    {
        if (nextGiftIndex <= 1 || nextGiftIndex >= giftsCount - 1)
            return;
        for (var i = 0; i <= nextGiftIndex - 2 && i < days.Count && i < gifts.Count; i++)
            skinningClaimedDay.Apply(days[i], i, gifts[i], windows);
    }

    private IEnumerable<Wait> Setup(DailyTable table)
    {
        yield return Wait.Seconds(SetupDelay);
        foreach (var gift in table.gifts)
        {
            if (gift.type == DailyRewardType.Skin)
                table.SetSkinReward(table.skins, gift);
            else
            {
                gift.skinPrize = HeroType.None;
                if (table.skins.Row(gift.type) is { } row)
                    gift.icon = row.Pick(gift.amount, gift.icon);
            }
            yield return Wait.Frame;
        }
        for (var i = 0; i < days.Count && i < table.gifts.Count; i++)
            skinningDay.Apply(days[i], i, table.gifts[i], windows);
    }

    /// <summary>One of the four cell looks: its frame, its picture and amount in a colour, and its day label.</summary>
    internal static void Look(Day day, int index, DailyGift gift, bool selected, string frame, Color color)
    {
        (day.rewardSelected.Owner.Active, day.rewardNormal.Owner.Active) = (selected, !selected);
        (selected ? day.rewardSelected : day.rewardNormal).Sprite = Art.Get(frame);
        var (icon, amount, label, plate) = selected
            ? (day.rewardSelectedIcon, day.rewardAmountSelected, day.daySelected, day.selectedTextMiniWindow)
            : (day.rewardNormalIcon, day.rewardAmountNormal, day.dayNormal, day.normalTextMiniWindow);
        (icon.Sprite, icon.Color) = (Art.Get(gift.icon), color);
        (amount.Text, amount.Color) = (Customizer.AmountText(gift.amount), color);
        (label.Owner.Active, label.Text) = (true, Customizer.DayText(index));
        plate?.Active = gift.type != DailyRewardType.Skin;
    }
}
