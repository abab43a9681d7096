using Brawlvane.Combat;
using Brawlvane.Match;
using Brawlvane.Meta;
using Flopnik.HealthSystem;
using Flopnik.Settings;
using Flopnik.Targets;

namespace Brawlvane.Game.Tests;

public sealed class OneMoreChanceTests : IDisposable
{
    private readonly MatchGame match = new();

    public void Dispose() => match.Dispose();

    private TestGame Game => match.Game;

    private static Target Me => Person.Player.LocalPlayerInstance!.Require<Target>();

    private static Target Bot => Scenes.FindAll<Target>().First(target => target.type == TargetType.Bot);

    private static CustomOffer Offer => CustomOffer.instance!;

    private static ResultsHandler Results => Scenes.Find<ResultsHandler>()!;

    /// <summary>A blow through the path that punches, shots and blasts all take.</summary>
    private static void Strike(Target? dealer, Target taker, float damage) => Health.DeliverHit(taker.Owner, null, dealer, damage, 0);

    private void StartRound()
    {
        Game.Until(() => StaticSettings.IsGameStarted && Person.Player.LocalPlayerInstance is { IsDestroyed: false }
            && Me.TargetHealth() > 0 && Scenes.FindAll<Target>().Any(target => target.type == TargetType.Bot), seconds: 20);
    }

    /// <summary>A bot match in the rooftops; <paramref name="botsWonARound"/> makes this round the one that can lose it.</summary>
    private void Fight(bool botsWonARound, GameSessionType session = GameSessionType.PVEOneVSOne)
    {
        SaveFile.Instance.sessionSettings.sessionType = session;
        (StaticSettings.IsThisGameThisBot, StaticSettings.botCount) = (true, 1);
        MatchGame.Profile.matchData.Clear();
        if (botsWonARound)
            MatchGame.Profile.matchData[ResultsHandler.BotSide] = 1;
        Game.Open(Arenas.CityRooftops);
        StartRound();
    }

    [Fact]
    public void A_lethal_blow_in_the_deciding_round_is_held_until_a_video_restores_the_player_and_then_lands_once()
    {
        Fight(botsWonARound: false);
        // The first round: no bot win yet, so the blow kills and no offer comes.
        var first = Me;
        Strike(Bot, first, 150);
        Game.Frames(2);
        Assert.False(Offer.IsRunOneMoreOffer);
        Assert.True(first.TargetHealth() <= 0);
        Game.Until(() => Person.Player.LocalPlayerInstance is { IsDestroyed: false } now && now != first.Owner, seconds: 20);
        StartRound();

        Strike(Bot, Me, 70);
        Strike(Bot, Me, 50);
        Assert.True(Offer.IsRunOneMoreOffer);
        Assert.Equal((0, 30f), (Time.Scale, Me.TargetHealth()));
        Game.Seconds(0.5f);
        Assert.True(Game.Shows("ONE MORE CHANCE!"));
        // A match picture is drawn without the HUD: the offer and its shade stay out of it.
        var picture = new DrawList { IncludesHud = false };
        Game.Runtime.Draw(picture);
        Assert.DoesNotContain(picture.Items.ToArray(), item => item.IsText && item.Text.Text.ToString().Contains("CHANCE"));
        // The rays behind the offer turn although the game stands still.
        var rays = Offer.moreChanceProperty.banner!.Owner.GetAllInChildren<ShineRotate>().Single().shine;
        var turned = rays.LocalRotation;
        Game.Frames(5);
        Assert.NotEqual(turned, rays.LocalRotation);

        Game.Click("MoreChanceAccept");
        Game.Until(() => Game.Shows("GAME TIP"));
        Game.Until(() => !Game.Shows("GAME TIP"), seconds: Core.AdCard.VideoSeconds + 0.5f);
        Game.Frames(3);
        Assert.Equal((1, 50f, false), (Time.Scale, Me.TargetHealth(), Offer.IsRunOneMoreOffer));
        Game.Seconds(0.5f);
        Assert.False(Game.Shows("ONE MORE CHANCE!"));

        // Once a match: the next lethal blow kills.
        Strike(Bot, Me, 60);
        Assert.False(Offer.IsRunOneMoreOffer);
        Assert.True(Me.TargetHealth() <= 0);
        Game.Until(() => Results.gameOver, seconds: 20);
    }

    [Fact]
    public void Without_a_video_the_offer_says_so_and_Escape_lets_the_held_blow_kill_without_opening_the_settings()
    {
        Fight(botsWonARound: true);
        Strike(Bot, Me, 100);
        Game.Seconds(0.5f);
        Assert.True(Game.Shows("ONE MORE CHANCE!"));
        // Without a video the banner says so and stays, the blow still held.
        GlobalController.instance.hasInet = false;
        Game.Click("MoreChanceAccept");
        Game.Frames(2);
        Assert.True(Game.Shows("NO VIDEO RIGHT NOW. TRY AGAIN LATER!"));
        Assert.Equal((0, true), (Time.Scale, Offer.IsRunOneMoreOffer));

        Game.Press(Key.Escape);
        Game.Frames(2);
        // The world moves again, in the slow ending of the lost round.
        Assert.Equal((true, false), (Time.Scale > 0, Offer.IsRunOneMoreOffer));
        Assert.True(Me.TargetHealth() <= 0);
        Assert.False(Scenes.Find<GameSettingsMenu>()!.IsSettingsOpen);
        Game.Until(() => Results.gameOver, seconds: 20);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scripted_fight_declines_the_offer_and_stops_at_a_pause(bool paused)
    {
        Fight(botsWonARound: true);
        var fighter = new Workbench.SensiblePlayer(Game);
        Assert.Equal(Workbench.SensiblePlayer.FightEnd.TimeUp, fighter.Play(1));
        if (paused)
            Game.Press(Key.Escape);
        else
            Strike(Bot, Me, 100);
        Assert.Equal(0, Time.Scale);
        var frames = Time.FrameCount;
        var end = paused ? Workbench.SensiblePlayer.FightEnd.StandsStill : Workbench.SensiblePlayer.FightEnd.Decided;
        Assert.Equal(end, fighter.Play(30));
        // Counted in the run's frames, which go on while the game stands.
        Assert.InRange(Time.FrameCount - frames, 1, 30 * 60 + 1);
        if (!paused)
            Assert.Equal((false, true), (Offer.IsRunOneMoreOffer, Me.TargetHealth() <= 0));
    }

    public static TheoryData<string> Refusals => ["bot hit", "dead dealer", "story", "survivable", "online flag off"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_gate_lets_other_blows_land_as_they_are(string refusal)
    {
        // The deciding round of a bot match armed the offer; then comes the case that must not use it.
        Fight(botsWonARound: true);
        Assert.True(Offer.isLastRound);
        var (dealer, taker, damage) = (Bot, Me, 100f);
        switch (refusal)
        {
            case "bot hit": (dealer, taker) = (Me, Bot); break;
            case "dead dealer": Bot.Owner.Require<Health>().health = 0; break;
            case "survivable": damage = 99; break;
            case "online flag off": Offer.useOneMoreChanceForBotLevels = false; break;
            case "story":
                // The flag stays from the bot match, since story rounds leave it alone.
                SaveFile.Instance.sessionSettings.sessionType = GameSessionType.StoryMode1;
                Offer.ChangeBooleanRound(false);
                Assert.True(Offer.isLastRound);
                break;
        }
        var before = taker.TargetHealth();
        Strike(dealer, taker, damage);
        Assert.False(Offer.IsRunOneMoreOffer);
        Assert.Equal(before - damage, taker.TargetHealth());
    }
}
