/*
 * Tests the store's carousel at two levels. The arithmetic of ScrollPositionController (index,
 * nearest target, rubber stretch) is checked on a bare controller without a scene, while dragging,
 * coasting, springing back and the arrows are checked in a running store built by StoreGame. The
 * drag tests send pointer input through Drag and then read the static StoreGame.Carousel, which
 * finds the controller in the current scene, so a StoreGame has to exist first. The last test
 * covers the hero that the auto scroller looks for and needs neither the menu nor a carousel.
 */
using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Game.Tests.Store;

public sealed class CarouselTests
{
    /// <summary>
    /// The viewport is null, so only methods that work from position, count and movement type can
    /// be called on this controller. With the default count of 31 the valid indices are 0 to 30.
    /// </summary>
    private static ScrollPositionController Controller(MovementType movement, int count = 31, float position = 0) =>
        new() { viewport = null!, movementType = movement, dataCount = count, currentScrollPosition = position };

    /// <summary>
    /// A half goes to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. Unrestricted wraps after
    /// rounding: -0.6 becomes -1 and then 30, and 30.6 becomes 31 and then 0. Elastic clamps
    /// instead, so -0.6 stays at 0 and 31.4 at 30.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Unrestricted, 2.0001f, 2)]
    [InlineData(MovementType.Unrestricted, 2.5f, 2)]
    [InlineData(MovementType.Unrestricted, 3.5f, 4)]
    [InlineData(MovementType.Unrestricted, -0.4f, 0)]
    [InlineData(MovementType.Unrestricted, -0.6f, 30)]
    [InlineData(MovementType.Unrestricted, -31.2f, 0)]
    [InlineData(MovementType.Unrestricted, 30.6f, 0)]
    [InlineData(MovementType.Elastic, -0.6f, 0)]
    [InlineData(MovementType.Elastic, 31.4f, 30)]
    public void The_card_in_the_middle_is_the_rounded_position_wrapped_into_the_catalogue(MovementType movement, float position, int index) =>
        Assert.Equal(index, Controller(movement).IndexAt(position));

    /// <summary>
    /// The target is a position on the endless strip and not an index, so it may lie outside 0 to
    /// 30. From 29 to card 1 is 28 steps back but 3 forward, which gives 1 + 31 = 32; from 1 to
    /// card 30 is 2 steps back, which gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 30, -1)]
    [InlineData(29, 1, 32)]
    [InlineData(-1, 2, 2)]
    [InlineData(5, 8, 8)]
    public void A_looping_carousel_scrolls_the_shorter_way_round(float from, int index, float target)
    {
        Assert.Equal(target, Controller(MovementType.Unrestricted, position: from).CalculateClosestPosition(index), 3);
        // The menu may ask before the cards are there.
        Assert.Equal(index, Controller(MovementType.Unrestricted, count: 0, position: from).CalculateClosestPosition(index));
    }

    [Fact]
    public void A_stretch_past_an_end_gives_less_and_less()
    {
        // Subtracting the rubber delta from the pull leaves the part that still shows as movement.
        // Pulling 1.5 further, from 0.5 to 2, must move the strip further, but by less than 1.5.
        var near = 0.5f - ScrollPositionController.RubberDelta(0.5f, 1);
        var far = 2 - ScrollPositionController.RubberDelta(2, 1);
        Assert.InRange(near, 0.1f, 0.5f);
        Assert.InRange(far, near, 2);
        Assert.True(far - near < 2 - 0.5f);
    }

    /// <summary>Drags the carousel from the middle of the screen by a share of its width, over some frames.</summary>
    private static void Drag(StoreGame store, float share, int frames, bool release = true)
    {
        var input = store.Game.Runtime.Input;
        var area = StoreGame.Carousel.viewport;
        var start = area.ScreenPoint(Anchor.Center);
        var width = area.ScreenBounds.Width;
        input.PointerDown(Pointer.MouseId, start);
        store.Game.Frames();
        for (var frame = 1; frame <= frames; frame++)
        {
            // The offset is negated, so a positive share moves the pointer left and the carousel
            // on to higher positions, and a negative share pulls it back before the first card.
            input.PointerMove(Pointer.MouseId, start + new Vector2(-share * width * frame / frames, 0));
            store.Game.Frames();
        }
        // Without the release the pointer stays down, so a test can read the position while the
        // carousel is still held.
        if (release)
        {
            input.PointerUp(Pointer.MouseId, start + new Vector2(-share * width, 0));
            store.Game.Frames();
        }
    }

    [Fact]
    public void A_flick_coasts_slows_and_settles_on_a_whole_card_with_name_stage_and_buttons_in_step()
    {
        using var store = new StoreGame();
        var carousel = StoreGame.Carousel;
        Drag(store, 0.9f, frames: 4);
        var released = carousel.currentScrollPosition;
        Assert.True(carousel.velocity > 5, $"a flick leaves the carousel moving, at {carousel.velocity} cards a second");

        store.Game.Seconds(0.3f);
        Assert.True(carousel.currentScrollPosition > released + 1, "the carousel coasts on after the release");
        // Both conditions are needed for rest: no automatic scroll under way and no speed left
        // from the flick.
        store.Game.Until(() => !carousel.autoScrolling && carousel.velocity == 0, seconds: 6);
        var settled = carousel.currentScrollPosition;
        // The position is compared with its own rounding and not with an index, because a looping
        // carousel can rest on a whole number outside the catalogue. Index gives the wrapped card.
        Assert.Equal(MathF.Round(settled), settled);

        var hero = Settings.Current.heroStoreData.heroes[carousel.Index];
        Assert.Equal(hero.hero, StoreGame.Store.Shown);
        Assert.True(store.Game.Shows(hero.Name.ToUpperInvariant()));
        Assert.Equal($"{hero.hero}Store", StoreGame.Store.Parts.heroParent.Children[0].Name);
        // Any buying type but Coins is expected to show the soul button, so this holds only while
        // the flick lands on a locked hero sold for one of the two.
        Assert.Contains(hero.buyingType == HeroBuyingType.Coins ? "BuyForCoins" : "BuyForSouls", store.Game.VisibleButtons);
    }

    [Fact]
    public void A_slow_drag_within_one_card_neither_rebuilds_the_stage_nor_touches_the_save()
    {
        using var store = new StoreGame();
        // The first login's time opens the quests' first period, which records when the next one comes.
        store.Game.UntilAnswered(() => Brawlvane.Meta.DailyQuestData.Instance.lastResetTime > DateTime.MinValue);
        var saved = Path.Combine(App.DataFolder, "Save");
        // The newest write time in the folder serves as a mark: a save during the drag would move
        // it on. It is taken after the quests have written theirs, which would otherwise look like
        // the drag's doing.
        var written = Directory.GetFiles(saved).Max(File.GetLastWriteTimeUtc);
        var hero = StoreGame.Store.Parts.heroParent.Children[0];

        Drag(store, 0.02f, frames: 20, release: false);
        // The upper bound stays below 0.5, where rounding would bring the next card to the middle
        // and change the hero.
        Assert.InRange(StoreGame.Carousel.currentScrollPosition, 0.05f, 0.4f);

        // Compared by reference, so a stage rebuilt with the same hero would fail too.
        Assert.Same(hero, StoreGame.Store.Parts.heroParent.Children[0]);
        Assert.Equal(written, Directory.GetFiles(saved).Max(File.GetLastWriteTimeUtc));
    }

    [Fact]
    public void An_elastic_carousel_pulled_past_its_first_card_springs_back_to_it()
    {
        using var store = new StoreGame();
        var carousel = StoreGame.Carousel;
        carousel.movementType = MovementType.Elastic;
        Drag(store, -0.5f, frames: 10);
        Assert.InRange(carousel.currentScrollPosition, -1, -0.05f);

        store.Game.Seconds(1.5f);
        Assert.Equal(0, carousel.currentScrollPosition, 3);
        Assert.Equal(HeroType.Man, StoreGame.Store.Shown);
    }

    [Fact]
    public void The_arrows_step_one_card_each_way_round_the_loop()
    {
        using var store = new StoreGame();
        var speakers = new Speakers();
        // Bound after the store has opened, so that sounds from the opening are not counted.
        store.Game.Runtime.Services.Bind<Brawlvane.Engine.Audio.IAudioOutput>(speakers);
        store.Click("Previous");
        store.Game.Seconds(0.5f);
        Assert.Equal(Settings.Current.heroStoreData.heroes[^1].hero, StoreGame.Store.Shown);
        // From the last card two steps forward pass the first and end on the second, index 1. With
        // the step back that makes three heroes reached.
        store.Click("Next").Click("Next");
        store.Game.Seconds(0.5f);
        Assert.Equal(Settings.Current.heroStoreData.heroes[1].hero, StoreGame.Store.Shown);
        // One tick for each hero that the carousel came to.
        Assert.Equal(3, speakers.Starts("ui/scroll"));
    }

    /// <summary>
    /// A soul balance above zero decides alone: 400 coins find Lunetta with 0 souls, but nothing
    /// with 5. The match is exact, so 301 souls miss the hero at 300, and two empty balances find
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData(0, 300, HeroType.Thornella)]
    [InlineData(0, 301, HeroType.None)]
    [InlineData(400, 0, HeroType.Lunetta)]
    [InlineData(400, 5, HeroType.None)]
    [InlineData(0, 0, HeroType.None)]
    public void The_auto_scroller_finds_the_last_locked_hero_priced_exactly_at_the_souls_or_else_the_coins(int coins, int souls, HeroType hero)
    {
        using var game = new TestGame();
        game.Runtime.MakeCurrent();
        var closed = Enum.GetValues<HeroType>().Where(each => each is not (HeroType.None or HeroType.Man)).ToList();
        Assert.Equal(hero, new CheckForCharacter().GetCharacter(coins, souls, Settings.Current, closed));
    }
}
