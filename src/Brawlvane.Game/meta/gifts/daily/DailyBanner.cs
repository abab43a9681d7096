/*
 * Builds the daily gift popup and joins it to the menu. BuildInMenu reads the authored gifts,
 * makes one cell for each, then the large window and the buttons, and last the Customizer and the
 * DailyRewardComponent that run them. Nothing is decided here: the calendar later works out which
 * gift is due, and the customizer draws it. The calendar refers to the customizer and the
 * transitions and they refer back to it, so those back links are set once the calendar exists.
 */
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using GiftsTransitions;

namespace DailyReward;

/// <summary>The daily banner: a row of calendar cells, the large window of the gift on offer and the claim buttons.</summary>
public static class DailyBanner
{
    // Eight cells and their gaps, with the panel's margins, fit the narrowest screen, which is 1440 wide.
    private const float CellWidth = 140, CellHeight = 200, CellGap = 14;

    public static DailyRewardComponent BuildInMenu(MenuLayout layout, Button bonus, GiftsUITransitions transitions)
    {
        var content = DailyGiftsContent.Read();
        var cells = Kit.Row();
        // Eight cells take 8 x 140 + 7 x 14 = 1218 units, which leaves 222 of the 1440 for
        // margins.
        cells.Spacing = CellGap;
        var days = new List<Day>();
        // The number of gifts sets the number of cells, and the last cell is the chest day, which
        // takes the customizer's "last" sprites.
        for (var i = 0; i < content.gifts.Count; i++)
        {
            var day = Cell(i, i == content.gifts.Count - 1, out var cell);
            cells.With(cell);
            days.Add(day);
        }
        var windowIcon = Kit.Picture("GiftIcon", "ui/icons#gift").Sized(150, 150);
        // This text and the empty amount stand only until CustomizeActiveWindow writes the gift on
        // offer.
        var windowDay = Kit.Caption("DAY 1", 40).Sized(260, 50).At(Anchor.Top, 0, -30);
        var windowAmount = Kit.Caption("", 44, Palette.Gold).Sized(260, 56).At(Anchor.Bottom, 0, 26);
        // The typed pictures are kept as scene objects because the customizer only switches them
        // on and off.
        var coin2 = Kit.Picture("Coins", "ui/icons#coin").Sized(150, 150).Owner;
        // Uses the same sprite as the smaller heap, so size alone, 200 against 150, marks an
        // amount of ManyCoins or more.
        var coin3 = Kit.Picture("ManyCoins", "ui/icons#coin").Sized(200, 200).Owner;
        var soul = Kit.Picture("Souls", "ui/icons#soul").Sized(170, 170).Owner;
        var blood = Kit.Picture("Energy", "ui/icons#energy").Sized(170, 170).Owner;
        var glow = Kit.Picture("HeroGlow", "ui/store#glow").Sized(300, 300).Owner;
        var window = Kit.Picture("ActiveWindow", "ui/frames#card-selected").Sized(300, 300);
        window.With(glow.Require<Image>(), windowIcon, coin2.Require<Image>(), coin3.Require<Image>(), soul.Require<Image>(),
            blood.Require<Image>(), windowDay, windowAmount);
        // Becomes the calendar's TextForTimer, where the countdown to the next gift is written.
        var wait = Kit.Caption("", 36).Sized(300, 50);
        var claim = Kit.Button("ClaimDaily", "CLAIM", Look.Primary).Sized(280, 100);
        var twice = Kit.Button("ClaimDailyTwice", "CLAIM x2", Look.Secondary, Icon.Play).Sized(320, 100);
        var next = Kit.Button("NextDaily", "NEXT DAY", Look.Secondary, Icon.Play).Sized(320, 100);
        var back = Kit.Button(Menu.DailyBackName, Icon.Close, Look.Danger).At(Anchor.TopRight, -20, -20);
        // In the panel's corner, not in its column; closing has its slide and back sound.
        back.Rect.IgnoresLayout = true;
        back.Feedback = null;
        back.Clicked += layout.menu.EveryBonusBack;
        var panel = Kit.Panel("DailyGifts", Kit.Title("DAILY GIFTS"), window, cells, wait, Kit.Row(twice, claim, next)).With(back);
        var banner = Kit.Popup("DailyBanner", panel);
        banner.Owner.Active = false;
        layout.panels.With(banner);
        // The buttons start hidden. TurnClaim brings up the single claim, after a delay once the
        // guide is over, and a claim brings up the next-day button.
        foreach (var each in (ReadOnlySpan<Button>)[claim, twice, next])
            each.Owner.Active = false;

        var menu = layout.menu;
        menu.everydayBonusBanner.banner = banner.Owner.Add(new LayoutTween());
        // The menu and the calendar share this one object; the calendar shows it when a gift is
        // ready and hides it while the next one waits.
        var holder = bonus.Owner;
        menu.bonusButton = holder;
        bonus.Clicked += menu.EveryDayBonus;
        var customizer = banner.Owner.Add(new Customizer
        {
            days = days,
            activeWindow = window,
            activeWindowRewardIcon = windowIcon,
            activeWindowDayText = windowDay,
            activeWindowAmountText = windowAmount,
            coin2 = coin2,
            coin3 = coin3,
            soul = soul,
            blood = blood,
            skinAnimation = glow,
        });
        // The calendar gets an object of its own, apart from the banner, which is inactive at this
        // point. Its fields are filled before Add, since CreateAsset, run on creation, throws when
        // gifts is empty. The gift list is shared and not copied: icons that SetupRewards changes
        // are the ones the customizer reads through mainComponent.
        var calendar = new SceneObject("DailyGift", layout.panels.Owner).Add(new DailyRewardComponent
        {
            HoursToNextGift = content.HoursToNextGift,
            gifts = content.gifts,
            avatars = content.avatars,
            rewardSkins = content.rewardSkins,
            TextForTimer = wait,
            transitions = transitions,
            button = claim,
            doubleButton = twice,
            adsButton = next,
            customizer = customizer,
            bonusButtonObject = holder,
        });
        // Without this link CustomizeAllToNormal and CustomizeAllToNormalClaimed return at once
        // and the row keeps its built look.
        customizer.mainComponent = calendar;
        transitions.rewardComponent = calendar;
        menu.Calendar = calendar;
        return calendar;
    }

    /// <summary>
    /// Builds both frames at the same size in one cell, so that switching between them does not
    /// move the row. The rect goes out for the row's layout, and the Day on the same object is
    /// returned for the customizer. The text mini windows stay null, so the plate step in Picture
    /// does nothing for these cells.
    /// </summary>
    private static Day Cell(int index, bool chest, out UiRect cell)
    {
        // The icon fills the band between the day and the amount, and runs over neither.
        var normalIcon = Kit.Picture("Icon", "ui/icons#gift").Sized(Customizer.IconSize, Customizer.IconSize).At(0, Customizer.IconLift);
        // In a cell 200 high the day covers 16 to 52 from the top and the amount 16 to 56 from the
        // bottom. That leaves 92 units centred 2 above the middle, hence an icon of 88 with a lift
        // of 2.
        var normalAmount = Kit.Caption("", 30).Sized(CellWidth, 40).At(Anchor.Bottom, 0, 16);
        var normalDay = Kit.Caption(Customizer.DayText(index), 26).Sized(CellWidth, 36).At(Anchor.Top, 0, -16);
        var normal = Kit.Picture("Normal", "ui/frames#card").Sized(CellWidth, CellHeight).With(normalIcon, normalAmount, normalDay);
        var selectedIcon = Kit.Picture("Icon", "ui/icons#gift").Sized(Customizer.IconSize, Customizer.IconSize).At(0, Customizer.IconLift);
        var selectedAmount = Kit.Caption("", 32, Palette.Gold).Sized(CellWidth, 40).At(Anchor.Bottom, 0, 16);
        var selectedDay = Kit.Caption(Customizer.DayText(index), 28).Sized(CellWidth, 36).At(Anchor.Top, 0, -16);
        var selected = Kit.Picture("Selected", "ui/frames#card-selected").Sized(CellWidth, CellHeight).With(selectedIcon, selectedAmount, selectedDay);
        // At 140 x 1.6 = 224 units square, the glow reaches past the 140 by 200 cell on all sides.
        // It starts hidden, like the selected frame, until the day is selected.
        var effect = Kit.Picture("ClaimEffect", "ui/store#glow").Sized(CellWidth * 1.6f, CellWidth * 1.6f);
        (selected.Owner.Active, effect.Owner.Active) = (false, false);
        cell = UiRect.Create($"Day{index + 1}").Sized(CellWidth, CellHeight).With(effect, normal, selected);
        return cell.Owner.Add(new Day
        {
            isChestDay = chest,
            rewardNormal = normal,
            rewardNormalIcon = normalIcon,
            rewardAmountNormal = normalAmount,
            dayNormal = normalDay,
            rewardSelected = selected,
            rewardSelectedIcon = selectedIcon,
            rewardAmountSelected = selectedAmount,
            daySelected = selectedDay,
            ClaimedSelectedAnimator = effect.Owner,
        });
    }
}
