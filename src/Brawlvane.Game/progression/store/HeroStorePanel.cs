/*
 * Builds the hero store's scene tree, switched off, and hands references to its parts to the
 * components that run it, keeping no state of its own. Build makes the backdrop and stage, then
 * calls Logo, Carousel and Buttons, which return their widgets along with the settings or
 * controller that go with them. Carousel fills its strip with cards from Cell, whose star effects
 * come from Burst, and Buttons takes its notices from Badge. Build ends by writing into the
 * installer and the layout's menu, so both, and the menu's store handler, must exist before the
 * call.
 */
using Brawlvane.Engine.Animation;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Progression;

/// <summary>
/// Builds the hero store into the menu's panel canvas: the carousel of cards along the top, the hero's name plate
/// between two arrows, the hero big on a podium in the middle, and the row of ways to get it, or to play, under it.
/// </summary>
public static class HeroStorePanel
{
    /// <summary>Canvas units to a world unit of the hero on the stage.</summary>
    public const float HeroScale = 42;

    /// <summary>The recycled cards: enough to reach past both edges of the widest screen.</summary>
    private const int Cells = 9;

    /// <summary>
    /// Returns the root still switched off, already attached under the layout's panels; the menu's
    /// store handler gets the same object as its storeHolder.
    /// </summary>
    public static UiRect Build(MenuLayout layout, HeroStoreInstaller installer)
    {
        var root = UiRect.Create("HeroStore").Fill();
        root.Owner.Active = false;

        var rays = Kit.Picture("Aura", "ui/results#aura-win").Sized(720, 720).At(0, -20);
        rays.Color = Color.White.WithAlpha(0.8f);
        var podium = Kit.Picture("Podium", "ui/podium").Sized(440, 125).At(0, -240);
        var stand = UiRect.Create("Stand").At(0, -32);
        // One unit of a hero model covers 42 canvas units, so a part 2 units tall comes out 84
        // high. It is made before the buttons because the store settings carry it as heroParent.
        var heroParent = new SceneObject("Hero", stand.Owner) { Transform = { LocalScale = new(HeroScale) } };

        var (plate, logo) = Logo();
        var carousel = Carousel(out var controller);
        var left = Kit.Button("Previous", Icon.Left).At(-370, 150);
        var right = Kit.Button("Next", Icon.Right).At(370, 150);
        // The arrows step the same controller that the strip's ScrollView and the menu hold, so
        // there is a single scroll position to keep.
        left.Clicked += () => controller.Step(-1);
        right.Clicked += () => controller.Step(1);
        // The carousel ticks as it comes to the next hero, which is the arrows' sound.
        left.Feedback = right.Feedback = null;

        var store = Buttons(heroParent, out var row);
        // Later children are drawn over earlier ones, so this order keeps the rays and podium
        // behind the hero and the buttons in front of everything else.
        root.With(rays, podium, stand, carousel, plate, left, right, row);
        root.Owner.Add(new HeroStore());
        root.Owner.Add(new ApplicationFocusManager());
        root.In(layout.panels);

        // These four assignments are the only hand-over of what was built here; a widget added to
        // the store has to reach its user through one of them.
        installer.storeSettings = store;
        installer.logoSettings = logo;
        layout.menu.storeHandler.storeHolder = root.Owner;
        layout.menu.scrollPositionController = controller;
        return root;
    }

    /// <summary>
    /// The title starts empty and the tag hidden, so the plate shows no hero until the returned
    /// settings are used. LogoParent and logo both point at the plate, once as object and once as
    /// image.
    /// </summary>
    private static (Image plate, LogoView.LogoSettings logo) Logo()
    {
        var title = Kit.Caption("", 52).Fill(40, 14, 40, 26);
        var rarity = Kit.Caption("EPIC", 32, Palette.Ink).Fill(12, 6, 12, 12);
        rarity.OutlineWidth = 0;
        var tag = Image.Create("EpicTag", Art.Get("ui/store#tag")).Sized(150, 56).At(Anchor.TopRight, 24, 4).With(rarity);
        tag.CatchesPointer = false;
        tag.Owner.Active = false;
        var plate = Image.Create("Logo", Art.Get("ui/store#plate")).Sized(540, 104).At(0, 150).With(title, tag);
        plate.CatchesPointer = false;
        return (plate, new LogoView.LogoSettings
        {
            LogoParent = plate.Owner,
            logo = plate,
            logoTitle = title,
            logoSprite = Art.Get("ui/store#plate"),
            normal = Art.Get("ui/store#plate-normal"),
            epic = Art.Get("ui/store#plate-epic"),
            epicTag = tag.Owner,
        });
    }

    /// <summary>The strip of cards, dragged anywhere along the screen's width.</summary>
    private static Image Carousel(out ScrollPositionController controller)
    {
        // Fully transparent, so the strip has an area without a visible background. Its anchors
        // span the parent from edge to edge, which is why the width below is 0 and only the height
        // is given.
        var area = Image.Create("Carousel", color: Color.White.WithAlpha(0)).Between(new(0, 0.5f), new(1, 0.5f));
        area.Rect.Size = new(0, 250);
        area.Rect.AnchoredPosition = new(0, 318);
        controller = area.Owner.Add(new ScrollPositionController
        {
            viewport = area.Rect,
            movementType = MovementType.Unrestricted,
            cardSpacing = ScrollViewCell.Spacing,
        });
        // A cell's index in this list equals the slot number in its name. The view gets this same
        // list, and CellMaker gets the view, so the three are made in that order.
        List<ScrollViewCell> cells = [];
        for (var i = 0; i < Cells; i++)
            cells.Add(Cell(area, i));
        var view = area.Owner.Add(new ScrollView { scrollPositionController = controller, cells = cells });
        area.Owner.Add(new CellMaker { scrollView = view });
        // The middle card is drawn last, over its neighbours.
        foreach (var cell in cells.OrderBy(cell => -Math.Abs(cells.IndexOf(cell) - Cells / 2)))
            cell.Owner.SiblingIndex = area.Owner.Children.Length - 1;
        // The loop sent the slots to the end in the order 0, 8, 1, 7, 2, 6, 3, 5, 4, which leaves
        // slot 4 on top. Only the drawing order changed; the list still runs from 0 to 8.
        return area;
    }

    private static ScrollViewCell Cell(Image area, int slot)
    {
        // The cell component goes on this holder, while all that is visible hangs under its child
        // "Face", passed as card, so the face has a transform apart from the holder's.
        var holder = UiRect.Create($"Cell{slot}", area);
        // At 290 by 330 the glow is larger than the 150 by 185 frame and comes before it among the
        // children, so it shows as a rim around the card.
        var glow = Kit.Picture("EpicGlow", "ui/store#glow").Sized(290, 330);
        var picture = Image.Create("Hero").Fill(18, 22, 18, 30);
        (picture.KeepAspect, picture.CatchesPointer) = (true, false);
        var lockIcon = Kit.Picture(Icon.Lock, 56).At(Anchor.BottomRight, -6, 6);
        var frame = Kit.Picture("Card", "ui/frames#card").Sized(150, 185);
        frame.CatchesPointer = true;
        var card = UiRect.Create("Face", holder).With(glow, frame.With(picture, lockIcon));
        var effect = Burst(card, "Unlocked", Palette.Gold, 16);
        var epicEffect = Burst(card, "EpicUnlocked", Palette.Cyan, 40);
        (glow.Owner.Active, effect.Owner.Active, epicEffect.Owner.Active) = (false, false, false);
        // The glow and both bursts start hidden but the lock does not, so a card looks locked
        // until its cell is told otherwise.
        return holder.Owner.Add(new ScrollViewCell
        {
            card = card,
            frame = frame,
            img = picture,
            locked = lockIcon.Owner,
            effect = effect.Owner,
            EpicGlow = glow.Owner,
            EpicEffect = epicEffect.Owner,
            normalFrame = Art.Get("ui/frames#card"),
            epicFrame = Art.Get("ui/store#card-epic"),
        });
    }

    private static ParticleEmitter Burst(UiRect card, string name, Color color, int count)
    {
        // The emitter's values are in small units that this scale enlarges: its area of 2.4 by 3
        // becomes 144 by 180 canvas units, close to the card's own 150 by 185.
        var holder = new SceneObject(name, card.Owner) { Transform = { LocalScale = new(60) } };
        return holder.Add(new ParticleEmitter
        {
            sprite = Art.Get("fx/particles#star"),
            playOnEnable = false,
            realTime = true,
            duration = 0.1f,
            burst = count,
            area = new(2.4f, 3),
            speed = new(1.5f, 5),
            lifetime = new(0.5f, 1),
            size = new(0.25f, 0.55f),
            spin = new(-360, 360),
            drag = 2,
            color = color,
            alphaOverLife = Curve.Through(1, 1, 0),
        });
    }

    /// <summary>Every way to get a hero, and the play buttons, all in the row under the stage.</summary>
    private static HeroStore.StoreSettings Buttons(SceneObject heroParent, out UiRect row)
    {
        // The zero amounts are placeholders; the labels come out separately so that the settings
        // can carry them to the code that fills them in.
        var coins = Kit.Button("BuyForCoins", "0", Look.Primary, out var coinsText, Icon.Coin).Sized(360, 112);
        var souls = Kit.Button("BuyForSouls", "0", Look.Soul, out var soulsText, Icon.Soul).Sized(360, 112);
        var ads = Kit.Button("BuyForVideos", "0/0", Look.Positive, out var adsText, Icon.Play).Sized(400, 112);
        // The uneven insets lift the count clear of most of the progress bar, which shares the
        // button and is anchored to its bottom edge.
        adsText.Fill(92, 8, 26, 46);
        var bar = Kit.Bar("Videos", Palette.Gold, out var adsFill).Sized(260, 30).At(Anchor.Bottom, 30, 22);
        ads.With(bar);
        var instagramm = Kit.Button("SharePicture", "POST A PICTURE", Look.Positive, Icon.Star).Sized(460, 112);
        var facebook = Kit.Button("SharePost", "SHARE A POST", Look.Positive, Icon.Heart).Sized(460, 112);
        var play = Kit.Button("Play", "PLAY", Look.Primary, Icon.Play).Sized(400, 128);
        var choose = Kit.Button("Choose", "CHOOSE", Look.Primary, Icon.Check).Sized(400, 128);
        // Starting a session has a sound of its own, and so has paying or falling short.
        (play.Feedback, choose.Feedback, coins.Feedback, souls.Feedback) = (null, null, null, null);
        var roulette = Badge("RouletteBadge", Icon.Star, "WIN ON THE ROULETTE");
        var daily = Badge("DailyGiftBadge", Icon.Clock, "A DAILY GIFT");
        var story = Badge("StoryBadge", Icon.Trophy, "UNLOCKED IN STORY MODE");
        var premium = Badge("PremiumBadge", Icon.Star, StoreButtonsView.PackName(PackType.Master), out var premiumText);

        row = UiRect.Create("Buttons").Fill();
        // Everything in the row must be listed here: the loop is what attaches it, places it and
        // hides it.
        Component[] all = [coins, souls, ads, instagramm, facebook, play, choose, roulette, daily, story, premium];
        foreach (var each in all)
        {
            // All start at the same place and switched off, so the row is empty until some of them
            // are switched on and placed.
            ButtonPositionController.Place(each.Owner, 0);
            each.Owner.Active = false;
            each.In(row);
        }
        return new HeroStore.StoreSettings
        {
            coins = coins,
            souls = souls,
            ads = ads,
            instagramm = instagramm,
            facebook = facebook,
            play = play,
            Choose = choose,
            buttonCoinsText = coinsText,
            buttonSoulsText = soulsText,
            buttonAdsText = adsText,
            buttonAdsFieldBarImage = adsFill,
            forStoryMode = story,
            roulette = roulette,
            dailyReward = daily,
            premium = premium,
            premiumText = premiumText,
            heroParent = heroParent,
        };
    }

    private static Image Badge(string name, Icon icon, string text) => Badge(name, icon, text, out _);

    /// <summary>
    /// The caption comes out for a badge whose text may change later, such as the premium one; the
    /// shorter overload drops it.
    /// </summary>
    private static Image Badge(string name, Icon icon, string text, out Label caption)
    {
        caption = Kit.Caption(text, 38, Palette.Lilac).Fill(92, 12, 28, 12);
        var badge = Image.Create(name, Art.Get("ui/store#badge")).Sized(560, 100);
        badge.CatchesPointer = false;
        return badge.With(Kit.Picture(icon, 68).At(Anchor.Left, 18, 0), caption);
    }
}
