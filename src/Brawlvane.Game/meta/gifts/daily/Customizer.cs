/*
 * Draws the row of daily gifts and the large window above it. Each cell holds a normal and a
 * selected frame, and the customizer switches between them and sets their pictures, texts and
 * colours. DailyRewardComponent calls it with a zero-based index that picks both the cell and the
 * gift. A full redraw starts with CustomizeAllToNormal, because the claimed and selected looks are
 * drawn over its result. Selecting a day also fills the large window and starts the cell's claim
 * effect. The two whole-row methods do nothing until mainComponent is set.
 */
using Brawlvane.Engine.UI;

namespace DailyReward;

/// <summary>One calendar cell: a normal frame for days to come and claimed days, a selected frame for the day on offer.</summary>
public sealed class Day : Component
{
    public bool isChestDay;
    public Image rewardNormal = null!, rewardNormalIcon = null!, rewardSelected = null!, rewardSelectedIcon = null!;
    public Label rewardAmountNormal = null!, dayNormal = null!, rewardAmountSelected = null!, daySelected = null!;
    public SceneObject? normalTextMiniWindow, selectedTextMiniWindow, ClaimedSelectedAnimator;
    public bool routine;

    public void StartRoutine()
    {
        // A call while the effect runs is dropped; otherwise the first timer would cut the second
        // run short.
        if (routine || ClaimedSelectedAnimator is null)
            return;
        routine = true;
        ClaimedSelectedAnimator.Active = true;
        CallAfter(Customizer.ClaimEffectTime, () => (ClaimedSelectedAnimator.Active, routine) = (false, false));
    }
}

/// <summary>Gives each calendar cell its look and fills the large window of the gift on offer.</summary>
public sealed class Customizer : Component
{
    public DailyRewardComponent? mainComponent;
    public string normalSprite = "ui/frames#card", normalLastSprite = "ui/frames#card", selectedSprite = "ui/frames#card-selected",
        selectedLastSprite = "ui/frames#card-selected", claimedNormalSprite = "ui/frames#well", claimedSelectedSprite = "ui/frames#well";
    /// <summary>
    /// Cell i shows gift i, so this list keeps the order of mainComponent.gifts.
    /// </summary>
    public List<Day> days = [];
    public Image? activeWindow, activeWindowRewardIcon;
    public Label? activeWindowDayText;

    /// <summary>The amount of the gift on the large card, as its cell in the row shows it.</summary>
    public Label? activeWindowAmountText;
    public SceneObject? coin2, coin3, soul, blood, skinAnimation;
    /// <summary>
    /// One flag for the whole row, unlike Day.routine, which guards a single cell.
    /// </summary>
    public bool claimEffectRoutine;

    public const float ClaimEffectTime = 1.32f;

    /// <summary>From this many coins the active window shows the larger heap.</summary>
    public const int ManyCoins = 1200;

    public static readonly Color White = new(1, 1, 1, 1), Grey = new(0.5f, 0.5f, 0.5f, 1);

    public static string AmountText(int amount) => "x" + amount;

    /// <summary>
    /// The index counts from zero and the text from one: index 0 reads "DAY 1".
    /// </summary>
    public static string DayText(int index) => "DAY " + (index + 1);

    /// <summary>
    /// An index outside the row gives null, on which the callers return without drawing.
    /// </summary>
    private Day? Cell(int index) => index >= 0 && index < days.Count ? days[index] : null;

    public void CustomizeNormalDay(int index, string rewardIcon, int rewardAmount, DailyRewardType type)
    {
        if (Cell(index) is not { } day)
            return;
        Frame(day, selected: false, day.isChestDay ? normalLastSprite : normalSprite);
        (day.rewardAmountNormal.Text, day.rewardAmountNormal.Color) = (AmountText(rewardAmount), White);
        (day.dayNormal.Owner.Active, day.dayNormal.Text) = (true, DayText(index));
        Picture(day.rewardNormalIcon, day.normalTextMiniWindow, rewardIcon, White, type, sized: false);
    }

    public void CustimizeSelectedDay(int index, string rewardIcon, int rewardAmount, DailyRewardType type)
    {
        if (Cell(index) is not { } day)
            return;
        Frame(day, selected: true, day.isChestDay ? selectedLastSprite : selectedSprite);
        if (day.isChestDay)
            day.daySelected.Color = White;
        (day.rewardAmountSelected.Text, day.rewardAmountSelected.Color) = (AmountText(rewardAmount), White);
        (day.daySelected.Owner.Active, day.daySelected.Text) = (true, DayText(index));
        Picture(day.rewardSelectedIcon, day.selectedTextMiniWindow, rewardIcon, White, type, sized: true);
        // The large window follows the selected day and takes the same frame sprite as its cell;
        // the claimed looks leave the window as it was.
        CustomizeActiveWindow(day.isChestDay ? selectedLastSprite : selectedSprite, rewardIcon, DayText(index), type, rewardAmount);
        if (claimEffectRoutine || day.ClaimedSelectedAnimator is not { } effect)
            return;
        // The callback holds this cell's own effect, so it hides the right one even if another day
        // is selected within the 1.32 seconds. That later day is drawn in full but starts no
        // effect.
        claimEffectRoutine = true;
        effect.Active = true;
        CallAfter(ClaimEffectTime, () => (effect.Active, claimEffectRoutine) = (false, false));
    }

    public void CustomizeNormalClaimedDay(int index, string rewardClaimedIcon, DailyRewardType type)
    {
        if (Cell(index) is not { } day)
            return;
        Frame(day, selected: false, claimedNormalSprite);
        // The amount text stays as CustomizeNormalDay wrote it and just turns grey. The day text,
        // hidden next, comes back when that method draws the cell again.
        day.rewardAmountNormal.Color = Grey;
        day.dayNormal.Owner.Active = false;
        Picture(day.rewardNormalIcon, day.normalTextMiniWindow, rewardClaimedIcon, Grey, type, sized: false);
    }

    public void CustomizeSelectedClaimedDay(int index, string rewardClaimedIcon, DailyRewardType type)
    {
        if (Cell(index) is not { } day)
            return;
        Frame(day, selected: true, claimedSelectedSprite);
        day.rewardAmountSelected.Color = Grey;
        day.daySelected.Owner.Active = false;
        Picture(day.rewardSelectedIcon, day.selectedTextMiniWindow, rewardClaimedIcon, Grey, type, sized: true);
    }

    public void CustomizeActiveWindow(string windowSprite, string rewardIcon, string dayText, DailyRewardType type, int amount)
    {
        // The window is reused for each gift, so the last gift's picture must go before the new
        // one shows.
        foreach (var each in (ReadOnlySpan<SceneObject?>)[coin2, coin3, soul, blood, skinAnimation])
            each?.Active = false;
        activeWindow?.Sprite = Art.Get(windowSprite);
        activeWindowRewardIcon?.Sprite = Art.Get(rewardIcon);
        activeWindowDayText?.Text = dayText;
        activeWindowAmountText?.Text = AmountText(amount);
        var animated = GetTypedSpriteRendererAW(type, amount);
        // The still icon gives way to a typed picture. Where there is none, for the type or
        // because its field is unset, the icon stays, so the gift can still be seen.
        activeWindowRewardIcon?.Owner.Active = animated is null;
        animated?.Active = true;
        if (type == DailyRewardType.Skin)
            skinAnimation?.Active = true;
    }

    public void CustomizeAllToNormal()
    {
        if (mainComponent is null)
            return;
        // Stopping at the shorter list keeps both indexes in range when cells and gifts differ in
        // number.
        for (var i = 0; i < days.Count && i < mainComponent.gifts.Count; i++)
        {
            var gift = mainComponent.gifts[i];
            CustomizeNormalDay(i, gift.icon, gift.amount, gift.rewardType);
        }
    }

    public void CustomizeAllToNormalClaimed()
    {
        if (mainComponent is null)
            return;
        var n = mainComponent.data.nextGiftID;
        if (n <= 1 || n >= mainComponent.gifts.Count - 1)
            return;
        // With eight gifts and nextGiftID 4, cells 0 to 2 turn grey here. Cell 3, the last one
        // claimed, is drawn by DailyRewardComponent, as a selected claimed cell while the next
        // gift waits.
        for (var i = 0; i <= n - 2; i++)
            CustomizeNormalClaimedDay(i, mainComponent.gifts[i].icon, mainComponent.gifts[i].rewardType);
    }

    /// <summary>
    /// 1199 coins give coin2 and 1200 give coin3. Skin and Chest give null, which tells
    /// CustomizeActiveWindow to keep the still icon.
    /// </summary>
    public SceneObject? GetTypedSpriteRendererAW(DailyRewardType type, int rewardAmount) => type switch
    {
        DailyRewardType.Energy => blood,
        DailyRewardType.Souls => soul,
        DailyRewardType.Coin => rewardAmount >= ManyCoins ? coin3 : coin2,
        _ => null,
    };

    /// <summary>
    /// Leaves exactly one of the two frames active and gives the sprite to that one alone.
    /// </summary>
    private static void Frame(Day day, bool selected, string sprite)
    {
        (day.rewardSelected.Owner.Active, day.rewardNormal.Owner.Active) = (selected, !selected);
        (selected ? day.rewardSelected : day.rewardNormal).Sprite = Art.Get(sprite);
    }

    private static void Picture(Image icon, SceneObject? plate, string sprite, Color color, DailyRewardType type, bool sized)
    {
        (icon.Sprite, icon.Color) = (Art.Get(sprite), color);
        // Set both ways, since a cell can change type: the gift of a hero already owned turns from
        // Skin into Energy.
        plate?.Active = type != DailyRewardType.Skin;
        icon.At(0, IconLift);
        if (sized)
            icon.Sized(IconSize, IconSize);
    }

    /// <summary>The size of a cell's icon, and how far above the cell's middle it stands, in canvas units.</summary>
    public const float IconSize = 88, IconLift = 2;
}
