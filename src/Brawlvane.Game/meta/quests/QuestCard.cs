/*
 * Lays out the fixed widgets of a quest card and hands them to a QuestConstruct on the card's root
 * object, which fills in texts, progress and prizes and decides what shows. The build leaves
 * placeholders such as "0" and "/0". After it, currentInfo must be set before UpdateIndex, which
 * looks up that quest's place, and UpdatePanel then draws it.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>Builds the card of one quest: picture, text and progress on the left, the prize and one button on the right.</summary>
public static class QuestCard
{
    public const float Height = 170;

    public static readonly Template Template = new("QuestCard", Build);

    private static SceneObject Build()
    {
        var icon = Kit.Picture("Icon", "ui/icons#quests").Sized(120, 120).At(Anchor.Left, 24, 0);
        var description = Kit.Text("", 38).Sized(400, 56).At(Anchor.TopLeft, 170, -22);
        description.Align = Anchor.Left;
        // The points sit on the bar, either side of its middle.
        var bar = Kit.Bar("Progress", Palette.Green, out var fill).Sized(400, 48).At(Anchor.BottomLeft, 170, 28);
        // Each label is 200 wide, half the bar's 400, so a right-aligned "3" ends where the
        // left-aligned "/5" begins and they read as 3/5.
        var pts = Kit.Caption("0", 34).Sized(200, 48).At(Anchor.Left, 0, 2);
        pts.Align = Anchor.Right;
        var totalPts = Kit.Caption("/0", 34).Sized(200, 48).At(Anchor.Right, 0, 2);
        totalPts.Align = Anchor.Left;
        bar.With(pts, totalPts);

        var coins = Prize(Icon.Coin, out var coinsPrize);
        var souls = Prize(Icon.Soul, out var soulsPrize);
        var prizes = Kit.Column(coins, souls).At(Anchor.Left, 590, 0);
        var locked = Kit.Picture(Icon.Lock, 72).At(Anchor.Left, 620, 0);

        // The three buttons share one spot, because QuestConstruct shows one at most: swap while
        // the quest is unfinished, then claim, then the doubled claim.
        var claim = Kit.Button("ClaimQuest", "CLAIM", Look.Primary).Sized(220, 104).At(Anchor.Right, -24, 0);
        var claimMore = Kit.Button("ClaimQuestMore", "x2", Look.Positive, Icon.Play).Sized(220, 104).At(Anchor.Right, -24, 0);
        var swap = Kit.Button("SwapQuest", "SWAP", Look.Secondary, Icon.Play).Sized(220, 104).At(Anchor.Right, -24, 0);
        var done = Kit.Picture(Icon.Check, 96).At(Anchor.Right, -86, 0);
        // QuestConstruct's click handlers play their own sounds.
        foreach (var button in (ReadOnlySpan<Button>)[claim, claimMore, swap])
            button.Feedback = null;

        var card = Kit.Picture("QuestCard", "ui/frames#card").Sized(980, Height)
            .With(icon, description, bar, prizes, locked, done, claim, claimMore, swap);
        card.Owner.Add(new QuestConstruct
        {
            icon = icon,
            description = description,
            progress = fill,
            pts = pts,
            totalPts = totalPts,
            coinsIcon = coins.Owner,
            coinsPrize = coinsPrize,
            soulsIcon = souls.Owner,
            soulsPrize = soulsPrize,
            claimButton = claim,
            claimMoreBut = claimMore,
            nextQuestBut = swap,
            prizes = prizes.Owner,
            lockedPrizes = locked.Owner,
        });
        return card.Owner;
    }

    /// <summary>
    /// The caller needs both results: the row's owner is hidden when the prize is 0, and the label
    /// takes the number.
    /// </summary>
    private static UiRect Prize(Icon kind, out Label amount)
    {
        amount = Kit.Caption("0", 40, kind == Icon.Coin ? Palette.Gold : Palette.Cyan).Sized(90, 56).At(Anchor.Left, 60, 0);
        amount.Align = Anchor.Left;
        return UiRect.Create($"{kind}Prize").Sized(150, 56).With(Kit.Picture(kind, 52).At(Anchor.Left), amount);
    }
}
