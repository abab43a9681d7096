using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Progression;
using GiftsTransitions;

namespace CustomMenu;

/// <summary>
/// Builds the first-visit guide into the menu: a dim over the menu with a hole at the gift buttons, a dim over the hero
/// store with a hole at its buy and play buttons, and arrows with a line of words to each button the player is to press.
/// Everything starts hidden; the guide shows what the player's step needs.
/// </summary>
public static class GuideBuilder
{
    /// <summary>Between the menu's canvas and its panels, so that the daily banner and the roulette open above the dim.</summary>
    public const int SortOrder = 5;

    public const string OpenGift = "Your first daily gift is here! Open GIFTS";
    public const string ClaimGift = "Take it: press CLAIM";
    public const string FreeSpin = "A free spin! Press SPIN";
    public const string SpinSoon = "Your free spin is almost ready";
    public const string ClaimPrize = "Press CLAIM to keep your prize";
    public const string BuyHero = "Buy Lunetta with your coins";
    public const string PlayLesson = "Press PLAY for your next lesson";

    public static CustomMenuManager BuildInMenu(MenuLayout layout, SideButtons side, GiftsUITransitions gifts,
        DailyReward.DailyRewardComponent calendar, UiRect store, List<Button> menuButtons)
    {
        var canvas = Canvas.Create("Guide", SortOrder);
        // The free spin's countdown stands where its button will come, so the dim leaves it in sight and says so.
        // The places of the side buttons hold their names too, which the hole leaves in sight.
        var (giftsPlace, roulettePlace) = (side.gifts.Owner.Parent!.Require<UiRect>(), side.roulette.Owner.Parent!.Require<UiRect>());
        List<GuideTarget> giftTargets =
        [
            new(giftsPlace, OpenGift, side.gifts.Rect),
            new(roulettePlace, FreeSpin, side.roulette.Rect),
            new(roulettePlace, SpinSoon, gifts.rouletteTimerHolder!.Require<UiRect>()),
        ];
        var blocker = Spotlight("GuideBlocker", giftTargets);
        // The words stand over the side button, where in line with the arrow they would cover FIGHT.
        var arrowBonus = Arrow("ArrowBonus", new(1, 0), giftTargets, above: RimGap, gap: RimGap);
        canvas.With(blocker, arrowBonus);

        var claimDaily = calendar.button!;
        var dailyArrow = Arrow("DailyClaimArrow", new(1, 0), [new(claimDaily.Rect, ClaimGift)], above: 16);
        Banner(claimDaily).With(dailyArrow);

        var roulette = gifts.roulette!;
        var prize = roulette.prizeBanner.Owner.Require<UiRect>();
        var claimPrize = roulette.claimButton.Rect;
        var prizeArrow1 = Arrow("RouletteClaimArrow1", new(1, 0), [new(claimPrize, ClaimPrize)], below: 90);
        var prizeArrow2 = Arrow("RouletteClaimArrow2", new(-1, 0), [new(claimPrize, "")]);
        // The prize banner grows from nothing; its arrows stand beside it, where they keep their size.
        prize.Owner.Parent!.Require<UiRect>().With(prizeArrow1, prizeArrow2);

        var buy = store.Owner.FindChild("BuyForCoins")!.Require<UiRect>();
        var play = store.Owner.FindChild("Play")!.Require<UiRect>();
        // The carousel turns to the guide's hero as the store opens; until it rests there, a buy would be another hero's.
        var heroes = store.Owner.Require<HeroStore>();
        bool AtTheHero() => heroes.Shown == HeroType.Lunetta;
        List<GuideTarget> storeTargets = [new(buy, BuyHero, when: AtTheHero), new(play, PlayLesson, when: AtTheHero)];
        var shopBlocker = Spotlight("ShopBlocker", storeTargets);
        var storeArrow = Arrow("ArrowBuyAndPlay", new(1, 0), storeTargets, below: 48, gap: RimGap);
        store.With(shopBlocker, storeArrow);

        var guide = canvas.Owner.Add(new CustomMenuManager
        {
            blocker = blocker.Owner,
            ArrowBonus = arrowBonus.Owner,
            ShopBlocker = shopBlocker.Owner,
            arrowSMBuyAndPlay = storeArrow.Owner,
            dailyClaimArrow = dailyArrow.Owner,
            rouletteClaimArrow1 = prizeArrow1.Owner,
            rouletteClaimArrow2 = prizeArrow2.Owner,
            transitions = gifts,
            buttonsForRerwards = [.. menuButtons, side.shop, side.upgrades, side.achievements, side.quests, side.statistics, side.arenas, side.settings],
            buttonsForShop = [side.back, .. ((string[])["Previous", "Next"]).Select(name => store.Owner.FindChild(name)!.Require<Button>())],
        });
        foreach (var each in (ReadOnlySpan<UiRect>)[blocker, arrowBonus, dailyArrow, prizeArrow1, prizeArrow2, shopBlocker, storeArrow])
            each.Owner.Active = false;
        return guide;
    }

    /// <summary>The popup that holds a button, whose arrow must not be clipped by the panel or scaled with it.</summary>
    private static UiRect Banner(Button button)
    {
        var node = button.Owner;
        while (node.Parent is { } parent && parent.Get<Canvas>() is null)
            node = parent;
        return node.Require<UiRect>();
    }

    private static UiRect Spotlight(string name, List<GuideTarget> targets)
    {
        var root = UiRect.Create(name).Fill();
        var shades = new UiRect[4];
        for (var i = 0; i < shades.Length; i++)
            shades[i] = Image.Create($"Shade{i}", color: Palette.Shade).Sized(0, 0).Rect.In(root);
        var rim = Image.Create("Rim", Art.Get("ui/guide#hole"));
        rim.CatchesPointer = false;
        // Shown once placed, so that the frame in which the guide comes draws no rim in the middle of the screen.
        rim.Owner.Active = false;
        root.With(rim);
        root.Owner.Add(new GuideSpotlight
        {
            targets = targets,
            below = shades[0],
            above = shades[1],
            left = shades[2],
            right = shades[3],
            rim = rim.Rect,
        });
        return root;
    }

    /// <summary>Canvas units between a spotlit target and the arrow, which then stops short of the hole's rim.</summary>
    private const float RimGap = 44;

    private static UiRect Arrow(string name, Vector2 direction, List<GuideTarget> targets, float? below = null,
        float? above = null, float gap = 12)
    {
        var picture = Kit.Picture("Arrow", "ui/guide#arrow").Sized(136, 96);
        picture.CatchesPointer = false;
        // Turned, or mirrored where turning would put its shading underneath.
        if (direction.X < 0)
            picture.Transform.LocalScale = new(-1, 1);
        else
            picture.Transform.Rotation = MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI;
        var hint = Kit.Caption("", 40, Palette.Gold).Fill(32, 10, 32, 14);
        // The plate takes the width of the words, which therefore never shrink.
        hint.ShrinkToFit = false;
        var plate = Kit.Picture("Hint", "ui/guide#plate").Sized(400, 80).With(hint);
        plate.CatchesPointer = false;
        // Shown once placed beside a target, as the rim is.
        picture.Owner.Active = plate.Owner.Active = false;
        var root = UiRect.Create(name).Fill().With(picture, plate);
        root.Owner.Add(new GuideArrow
        {
            targets = targets,
            picture = picture.Rect,
            hint = hint,
            plate = plate.Rect,
            direction = direction,
            below = below,
            above = above,
            gap = gap,
        });
        return root;
    }
}
