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
        var description = Kit.Text("", 38).Sized(500, 56).At(Anchor.TopLeft, 170, -22);
        description.Align = Anchor.Left;
        var bar = Kit.Bar("Progress", Palette.Green, out var fill).Sized(360, 44).At(Anchor.BottomLeft, 170, 30);
        var pts = Kit.Caption("0", 36).Sized(80, 48).At(Anchor.BottomLeft, 540, 28);
        pts.Align = Anchor.Right;
        var totalPts = Kit.Caption("/0", 36).Sized(110, 48).At(Anchor.BottomLeft, 622, 28);
        totalPts.Align = Anchor.Left;

        var coins = Prize(Icon.Coin, out var coinsPrize);
        var souls = Prize(Icon.Soul, out var soulsPrize);
        var prizes = Kit.Column(coins, souls).At(Anchor.Right, -290, 0);
        var locked = Kit.Picture(Icon.Lock, 72).At(Anchor.Right, -330, 0);

        var claim = Kit.Button("ClaimQuest", "CLAIM", Look.Primary).Sized(240, 104).At(Anchor.Right, -24, 0);
        var claimMore = Kit.Button("ClaimQuestMore", "x2", Look.Positive, Icon.Play).Sized(240, 104).At(Anchor.Right, -24, 0);
        var swap = Kit.Button("SwapQuest", "SWAP", Look.Secondary, Icon.Play).Sized(240, 104).At(Anchor.Right, -24, 0);
        foreach (var button in (ReadOnlySpan<Button>)[claim, claimMore, swap])
            button.Feedback = null;

        var card = Kit.Picture("QuestCard", "ui/frames#card").Sized(980, Height)
            .With(icon, description, bar, pts, totalPts, prizes, locked, claim, claimMore, swap);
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

    private static UiRect Prize(Icon kind, out Label amount)
    {
        amount = Kit.Caption("0", 40, kind == Icon.Coin ? Palette.Gold : Palette.Cyan).Sized(110, 60).At(Anchor.Left, 64, 0);
        amount.Align = Anchor.Left;
        return UiRect.Create($"{kind}Prize").Sized(180, 60).With(Kit.Picture(kind, 56).At(Anchor.Left), amount);
    }
}
