/*
 * Lays out the story map as a tree of UI objects under the menu's canvas and leaves it switched
 * off. Build reads the levels, makes the scrolling strip with one Card per level, adds the hero
 * card, the start button and the reward banner, then gathers the parts that change later into one
 * settings object for the installer. The class keeps no state of its own, so that object is the
 * way back to those parts. Build has to run before the installer's InstallBindings, which returns
 * without binding a map while its settings are null.
 */
using Brawlvane.Engine.Animation;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Progression;

namespace Brawlvane.Match;

/// <summary>
/// Builds the story map into the menu: a strip of the levels' cards that scrolls sideways, each with its reward above
/// it and the track under it, the player's hero card standing under the level to play next, the league's shield, the
/// start button, and the reward banner that pops up over it all.
/// </summary>
public static class StoryMap
{
    /// <summary>Canvas units between two level cards, and from the strip's ends to the first and last card.</summary>
    private const float Spacing = 290, Margin = 300;

    /// <summary>
    /// RewardY follows from these sizes: 80 + 120 + 18 + 55 = 273, which leaves 18 units between a
    /// card's top edge at 200 and the lower edge of an ordinary reward at 218.
    /// </summary>
    private const float CardWidth = 200, CardHeight = 240, RewardSize = 110;

    /// <summary>Heights in the strip, from its middle: the cards' middles and the rewards' middles above them.</summary>
    private const float CardY = 80, RewardY = CardY + CardHeight / 2 + 18 + RewardSize / 2;

    /// <summary>Canvas units a second, at a time scale of 1, that the hero card walks from one card to the next.</summary>
    private const float HeroSpeed = 260;

    /// <summary>
    /// Meant for one call per menu: a second call would add another map to the canvas and replace
    /// the installer's settings, leaving the first map's parts out of its reach.
    /// </summary>
    public static void Build(MenuLayout layout, StoryInstaller installer)
    {
        var settings = StoryModSettings.Read();
        // Everything below goes by position in this list: index i gives the card's place, its
        // printed number i + 1 and its slot in the cards list.
        var levels = settings.story;

        // The map stands in the chapter that the player is in; the menu behind it keeps its own picture.
        var backdrop = Kit.Picture("Backdrop", "ui/backdrop-jungle");
        backdrop.Owner.Add(new CoverScreen { pictureSize = backdrop.Rect.Size });
        // Two of the three backgrounds reuse the picture loaded above, so only StoryModeOnePunch
        // changes what is seen. The sprite has to be set before this point, because it is read
        // here.
        backdrop.Owner.Add(new BackgroundPlacer
        {
            background = backdrop,
            backgrounds =
            [
                new(BackgroundType.Normal, backdrop.Sprite!),
                new(BackgroundType.StoryModeBanana, backdrop.Sprite!),
                new(BackgroundType.StoryModeOnePunch, Art.Get("ui/backdrop-ember")),
            ],
        });
        // Lies over the backdrop and takes the pointer, so a press beside the map's own controls
        // does not reach the menu behind.
        var shade = Image.Create("Shade", color: Palette.Ink.WithAlpha(0.45f)).Fill();
        shade.CatchesPointer = true;

        // Beside the back button, clear of the wallets on the narrowest screen.
        var league = Kit.Picture("League", settings.League1 ?? "ui/story#league-1").Sized(130, 143).At(Anchor.TopLeft, 200, -22);

        // Invisible, but it gives the strip its bounds: anchored to both sides at mid-height, it
        // is as wide as its parent and 700 units high.
        var strip = Image.Create("Strip", color: Color.White.WithAlpha(0)).Between(new(0, 0.5f), new(1, 0.5f));
        strip.Rect.Size = new(0, 700);
        strip.Rect.AnchoredPosition = new(0, -30);
        var view = Brawlvane.Engine.UI.ScrollView.Create("View", horizontal: true).Fill();
        view.Inertia = 0.1f;
        view.In(strip);
        var content = view.Content;
        // Ten levels give 2 * 300 + 9 * 290 = 3210 units; the last card's middle is then at 300 +
        // 9 * 290 = 2910, again 300 from the end.
        content.Size = new(2 * Margin + (levels.Count - 1) * Spacing, 0);

        var cards = new List<LevelCard>();
        // The last level in the list gets the final card, whatever reward art it names; a story of
        // one level has just that card.
        for (var i = 0; i < levels.Count; i++)
            cards.Add(Card(content, levels[i], i, i == levels.Count - 1, settings));

        // Made after the cards, so it comes later among the strip's children and is drawn over the
        // lines where they overlap.
        var heroCard = Image.Create("CurrentHero", Art.Get("ui/story#hero-frame")).In(content).Sized(150, 180);
        heroCard.CatchesPointer = false;
        // Starts under the first card. The middle is at 80 - 120 - 25 - 90 = -155, so with a
        // height of 180 its top edge is at -65, 25 below the card's bottom edge at -40.
        PlaceInStrip(heroCard.Rect, Margin, CardY - CardHeight / 2 - 25 - 90);
        // Has no picture yet; it is handed over as CharacterPicture to be filled in with the
        // player's hero.
        var hero = Image.Create("Hero").In(heroCard).Fill(12, 16, 12, 20);
        (hero.KeepAspect, hero.CatchesPointer) = (true, false);
        var sparkles = Sparkles(heroCard.Rect);

        var start = Kit.Button("StartStory", "START", Look.Primary, Icon.Play).Sized(400, 128).At(Anchor.Bottom, 0, 125);
        // Starting a level has a sound of its own.
        start.Feedback = null;
        // Over the start button, which has nothing left to start.
        var done = Kit.Title("STORY COMPLETE!").At(Anchor.Bottom, 0, 122);
        done.Owner.Active = false;

        var reward = RewardBanner(out var rewardSettings);
        var root = UiRect.Create("StoryMap").Fill().With(backdrop, shade, strip, league, start, done, reward);
        root.Owner.Add(new UiGroup());
        // This tween moves the whole map; the reward banner has another on its own panel, so the
        // two can be animated apart.
        var tween = root.Owner.Add(new LayoutTween());
        root.Owner.Active = false;
        // Under the wallets and the back button, which stay in sight over the map.
        root.In(layout.canvas);
        root.Owner.SiblingIndex = layout.wallets.Owner.SiblingIndex;

        var bannerSettings = new StoryBanner.StoryBannerSettings
        {
            LastLevelCompetedSprite = Art.Get("ui/story#card-done"),
            LeagueLogo = league,
            contentRect = content,
            view = view,
            currentBannerAnimator = new BannerAnimator(tween) { fromScale = 0.94f },
            animationSpeed = HeroSpeed,
            cards = cards,
            CurrentCharacter = heroCard,
            CharacterPicture = hero,
            characterSystem = sparkles,
            rewardBannerSettings = rewardSettings,
            startButton = start,
            DoneAnimation = done.Owner,
        };
        // Idles until Construct has given it both of its settings, which Build does not do.
        root.Owner.Add(new StoryLogoChanger());
        installer.bannerSettings = bannerSettings;
        // Safe to connect before anything is bound: the callback does nothing while the installer
        // has no banner.
        start.Clicked += installer.StoryStartCallback;
    }

    /// <summary>Places a child of the strip by its middle, x from the strip's left end and y from its middle.</summary>
    private static void PlaceInStrip(UiRect rect, float x, float y)
    {
        // Both anchors meet at one point on the left edge and the pivot is central, so the
        // position is that of the child's middle whatever its size. The third card, i = 2, lands
        // at x = 300 + 2 * 290 = 880.
        rect.AnchorMin = rect.AnchorMax = new(0, 0.5f);
        rect.Pivot = Anchor.Center;
        rect.AnchoredPosition = new(x, y);
    }

    /// <summary>
    /// Makes the line first and the card second, so the card covers the line's upper edge. All art
    /// starts in its unreached state: line off, reward closed.
    /// </summary>
    private static LevelCard Card(UiRect content, StoryLevel level, int i, bool final, StoryModSettings settings)
    {
        var x = Margin + i * Spacing;
        // Four units wider than the spacing, so that neighbouring lines overlap and the track
        // shows no gaps.
        var line = Image.Create($"Line{i + 1}", Art.Get(settings.unSelectedLineSprite ?? "ui/story#line-off")).In(content).Sized(Spacing + 4, 34);
        line.CatchesPointer = false;
        PlaceInStrip(line.Rect, x, CardY - CardHeight / 2 - 12);

        var number = Kit.Caption($"{i + 1}", 64).Sized(CardWidth, 80).At(Anchor.Bottom, 0, 18);
        var bots = Kit.Caption(level.enemyTypesOnThisLevel.Count == 1 ? "1 FOE" : $"{level.enemyTypesOnThisLevel.Count} FOES", 28, Palette.Lilac)
            .Sized(CardWidth - 20, 36).At(Anchor.Top, 0, -14);
        var card = Image.Create($"Level{i + 1}", Art.Get(level.levelSprite ?? "ui/story#card-city")).In(content).Sized(CardWidth, CardHeight).With(bots, number);
        card.CatchesPointer = false;
        PlaceInStrip(card.Rect, x, CardY);

        Image? rewardImage = null, weapon = null, corsavo = null;
        // The first match wins: final level, then weapon, then souls. A level with both a weapon
        // and a souls picture shows only the weapon, and one with neither gets no reward image.
        if (final)
        {
            // One image under two names, so the final card counts as rewarded and also has its
            // CorsavoReward set.
            rewardImage = corsavo = Image.Create("FinalReward", Art.Get(settings.corsavoSpriteForFinalClosed ?? "ui/story#final-closed")).In(content)
                .Sized(RewardSize + 30, RewardSize + 30);
            // This picture is 140 units high instead of 110; raised by 10, its lower edge is at
            // 283 - 70 = 213, still clear of the card's top at 200.
            PlaceInStrip(rewardImage.Rect, x, RewardY + 10);
        }
        else if (level.closedWeaponsSprite is { } closedWeapon)
        {
            weapon = Image.Create("WeaponReward", Art.Get(closedWeapon)).In(content).Sized(RewardSize, RewardSize);
            PlaceInStrip(weapon.Rect, 0, RewardY);
        }
        else if (level.notReceivedReward is { } closed)
        {
            rewardImage = Image.Create("SoulsReward", Art.Get(closed)).In(content).Sized(RewardSize, RewardSize);
            var amount = Kit.Caption($"{level.SoulsReward}", 34, Palette.Cyan).Sized(RewardSize, 44).At(Anchor.Bottom, 0, -30);
            rewardImage.With(amount);
            PlaceInStrip(rewardImage.Rect, 0, RewardY);
        }
        // At most one of the two exists; the missing one is null and is skipped.
        foreach (var each in (ReadOnlySpan<Image?>)[rewardImage, weapon])
            each?.CatchesPointer = false;
        // The flags are taken from the images actually made, so a flag that is true comes with an
        // image that is not null.
        return new LevelCard
        {
            isRewarded = rewardImage is not null,
            isOpenedWeapon = weapon is not null,
            isFinal = final,
            card = card,
            selectLine = line,
            rewardImage = rewardImage,
            openWeapon = weapon,
            CorsavoReward = corsavo,
        };
    }

    private static ParticleEmitter Sparkles(UiRect heroCard)
    {
        // The emitter's figures are in small units that this scale enlarges: an area of 2.6 by 3.2
        // becomes 156 by 192, just over the hero card's 150 by 180.
        var holder = new SceneObject("Arrived", heroCard.Owner) { Transform = { LocalScale = new(60) } };
        return holder.Add(new ParticleEmitter
        {
            sprite = Art.Get("fx/particles#star"),
            playOnEnable = false,
            realTime = true,
            duration = 0.1f,
            burst = 24,
            area = new(2.6f, 3.2f),
            speed = new(1.5f, 5),
            lifetime = new(0.5f, 1),
            size = new(0.25f, 0.55f),
            spin = new(-360, 360),
            drag = 2,
            color = Palette.Gold,
            alphaOverLife = Curve.Through(1, 1, 0),
        });
    }

    /// <summary>The banner that pops up over the map with one of its four faces.</summary>
    private static UiRect RewardBanner(out RewardBannerSettings settings)
    {
        var shadow = Image.Create("RewardShadow", color: Palette.Shade).Fill();
        shadow.Owner.Active = false;

        // Both souls texts start empty, since the amount depends on the level being rewarded.
        var soulsText = Kit.Caption("", 44).Sized(720, 60);
        var circleText = Kit.Caption("", 60, Palette.Cyan).Sized(200, 76).At(Anchor.Bottom, 0, -10);
        var soulsIcon = Kit.Picture("SoulsChest", "ui/story#souls-open").Sized(220, 220).With(circleText);
        var collectSouls = Kit.Button("CollectSouls", "COLLECT", Look.Primary, Icon.Soul).Sized(380, 120);
        var souls = Kit.Column(Kit.Title("LEVEL REWARD"), soulsIcon, soulsText, collectSouls);
        souls.Owner.Name = "SoulsFace";

        var five = Weapon("SawGun", "saw", "THE SAW GUN");
        var ten = Weapon("LaserGun", "laser", "THE LASER GUN");
        var fifteen = Weapon("DragonGun", "dragon", "THE DRAGON GUN");
        var weaponHint = Kit.Text("Look out for it in the arenas, and make it stronger on the upgrade screen.", 34).Sized(720, 96);
        weaponHint.Align = Anchor.Center;
        var collectWeapon = Kit.Button("CollectWeapon", "GREAT!", Look.Primary, Icon.Check).Sized(380, 120);
        // The three guns share one box, so only one should be active at a time.
        var guns = UiRect.Create("Guns").Sized(720, 260).With(five.Owner.Require<UiRect>(), ten.Owner.Require<UiRect>(), fifteen.Owner.Require<UiRect>());
        var weapons = Kit.Column(Kit.Title("NEW WEAPON"), guns, weaponHint, collectWeapon);
        weapons.Owner.Name = "WeaponFace";

        var corsavo = Image.Create("Corsavo", Combat.HeroRig.Picture(HeroType.Corsavo, Combat.HeroPicture.Win)).Sized(300, 300);
        (corsavo.KeepAspect, corsavo.CatchesPointer) = (true, false);
        var finalText = Kit.Caption("CORSAVO JOINS YOUR HEROES!", 44, Palette.Gold).Sized(720, 60);
        var collectFinal = Kit.Button("CollectFinal", "COLLECT", Look.Primary, Icon.Trophy).Sized(380, 120);
        var final = Kit.Column(Kit.Title("STORY COMPLETE"), corsavo, finalText, collectFinal);
        final.Owner.Name = "FinalFace";

        var pointText = Kit.Text("This level keeps beating you. Watch a video to set a checkpoint here: losing it again will only replay it.", 36)
            .Sized(720, 150);
        pointText.Align = Anchor.Center;
        var flag = Kit.Picture(Icon.Shield, 150);
        var watch = Kit.Button("SetCheckpoint", "SET CHECKPOINT", Look.Positive, Icon.Play).Sized(480, 120);
        var decline = Kit.Button("NoCheckpoint", Icon.Close, Look.Danger);
        decline.At(Anchor.TopRight, 60, 50);
        // Keeps the close button out of the column's layout, which would otherwise place it as one
        // more row instead of in the corner.
        decline.Rect.IgnoresLayout = true;
        var point = Kit.Column(Kit.Title("CHECKPOINT"), flag, pointText, watch).With(decline);
        point.Owner.Name = "CheckpointFace";

        var panel = Kit.Panel("RewardPanel", souls, weapons, final, point);
        var tween = panel.Owner.Add(new LayoutTween());
        // A plain flag that starts false: switching the panel on or off does not change it, so
        // whoever shows or hides the banner must also call BannerActive or BannerNotActive.
        var state = panel.Owner.Add(new StoryRewardBannerState());
        panel.Owner.Active = false;
        // Showing a reward takes both the panel and one face; a weapon also needs its own gun
        // column, which starts inactive too.
        foreach (var face in (ReadOnlySpan<SceneObject>)[souls.Owner, weapons.Owner, final.Owner, point.Owner])
            face.Active = false;
        // The shadow comes first, so it lies behind the panel, and as the panel's sibling it is
        // not moved by the panel's tween. The holder stays active, but shows nothing while both
        // are off.
        var holder = UiRect.Create("RewardBanner").Fill().With(shadow, panel);

        settings = new RewardBannerSettings
        {
            banner = new BannerAnimator(tween),
            BannerShadow = shadow.Owner,
            state = state,
            soulsReward = new() { holder = souls.Owner, text = soulsText, circleText = circleText, collectBtn = collectSouls },
            weaponReward = new() { holder = weapons.Owner, LevelFive = five.Owner, LevelTen = ten.Owner, LevelFifteen = fifteen.Owner, collectBtn = collectWeapon },
            finalBossReward = new() { holder = final.Owner, collectBtn = collectFinal },
            adBannerForPoint = new() { holder = point.Owner, collectBtn = watch, closeAdBunnerBtn = decline },
        };
        return holder;
    }

    /// <summary>
    /// The art name picks the picture within the shared guns sheet, so "saw" loads "guns/guns#saw".
    /// </summary>
    private static ColumnLayout Weapon(string name, string art, string text)
    {
        var gun = Kit.Picture("Gun", $"guns/guns#{art}").Sized(360, 180);
        gun.KeepAspect = true;
        var label = Kit.Caption(text, 48, Palette.Gold).Sized(720, 64);
        var column = Kit.Column(gun, label);
        column.Owner.Name = name;
        column.Owner.Active = false;
        return column;
    }
}
