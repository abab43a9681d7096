/*
 * Runs several complete games in one process against one shared RoomService and checks how an
 * online search ends: in an arena with an opponent, in a bot match, or back in the menu. Seek adds
 * a player who waits in "Load", and Step then advances all the games together until a condition
 * holds. Net, Scenes, UpgradesData.Instance and the other statics answer for whichever game is in
 * use, so each read or change depends on the last Use or In before it. The first player to seek is
 * the master of the room, and the next one is its guest.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Match;
using Brawlvane.Services.Rooms;
using Flopnik.Settings;
using Flopnik.Upgrades;

namespace Brawlvane.Game.Tests.Launcher;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// Shared by all the players of a test; this is what lets separate games meet in a room.
    /// </summary>
    private readonly RoomService rooms = new();
    /// <summary>
    /// Kept in the order of seeking: games[0] is the first player, games[1] the second, and
    /// games[^1] the one Step returns to.
    /// </summary>
    private readonly List<MatchGame> games = [];

    [Fact]
    public void Two_players_who_seek_an_opponent_see_each_other_and_the_master_takes_both_into_one_arena_once()
    {
        // Tuple elements are evaluated left to right, so first is already waiting in "Load" when
        // second begins to seek. The watch starts after that, which is why the list checked below
        // holds the arena and no earlier scene.
        var (first, second) = (Seek(), Seek());
        var scenes = first.WatchScenes();
        second.Use();
        // Written to the store of second, the game in use. The level 3 read at the end comes from
        // the otherPlayer of first, so it can only have crossed through the room.
        UpgradesData.Instance.localPlayer.weaponUpgrades[0].level = 3;
        Brawlvane.Core.SaveFile.Instance.heroSaveSettings.selectedHero = Brawlvane.Progression.HeroType.Pirate;
        // In switches to first before the rest is evaluated, so the actor count and the search
        // text are those of first.
        Step(() => In(first, "Load") && Net.Actors.Count == 2 && !Scenes.Find<AvatarManager>()!.TextSearch.Active);
        var versus = Scenes.Find<AvatarManager>()!;
        Assert.Same(versus.all.Find(avatar => avatar.type == Brawlvane.Progression.HeroType.Pirate)!.sprite,
            versus.avatarEnemy.Sprite);
        Assert.True(versus.avatarPlayer.Owner.Active);

        Step(() => In(first, Arenas.CityRooftops) && In(second, Arenas.CityRooftops), seconds: 8);

        first.Use();
        Assert.Equal([Arenas.CityRooftops], scenes);
        Assert.False(StaticSettings.IsThisGameThisBot);
        Assert.True(MatchGame.Profile.isFromPvp);
        Assert.Equal(3, UpgradesData.Instance.otherPlayer.weaponUpgrades[0].level);
    }

    [Fact]
    public void A_guest_who_speaks_for_the_master_or_repeats_itself_changes_neither_side_nor_upgrades_nor_the_one_load()
    {
        // Looks the record up in the game in use at the moment of the call, which stays the guest
        // until the condition that waits for first in "Load".
        static WeaponUpgradeData Own(WeaponType type) =>
            UpgradesData.Instance.localPlayer.weaponUpgrades.Find(record => record.type == type)!;
        var first = Seek();
        Brawlvane.Core.SaveFile.Instance.heroSaveSettings.selectedHero = Brawlvane.Progression.HeroType.Pirate;
        var scenes = first.WatchScenes();
        Seek();
        Brawlvane.Core.SaveFile.Instance.heroSaveSettings.selectedHero = Brawlvane.Progression.HeroType.Ninja;
        (Own(WeaponType.Pistol).damage, Own(WeaponType.ShotGun).level) = (float.NaN, 2);
        Step(() => Net.InRoom && Net.Actors.Count == 2);

        // Speaking as actor 1, with another hero, an unknown one and a strong list, over and over.
        var launcher = Scenes.Find<Brawlvane.Match.Launcher>()!;
        var versusView = Scenes.Find<AvatarManager>()!.Owner.Require<NetworkView>();
        // Marks the repeated lists. The final check still expects damage 0 on the master's side,
        // so a 50 there would mean that a later list had replaced the first one.
        Own(WeaponType.Pistol).damage = 50;
        for (var i = 0; i < 3; i++)
        {
            versusView.Call(nameof(AvatarManager.SetAvatar), CallTarget.AllBuffered, 1, "Robot");
            versusView.Call(nameof(AvatarManager.SetAvatar), CallTarget.AllBuffered, 1, "Nobody");
            launcher.pView!.Call(nameof(launcher.SetUpgradeSettings), CallTarget.AllBuffered,
                UpgradesData.Instance.localPlayer.ToJson(), 1);
            launcher.pView.Call(nameof(launcher.SetReceived), CallTarget.AllBuffered);
        }
        Step(() => In(first, "Load") && !Scenes.Find<AvatarManager>()!.TextSearch.Active);
        var versus = Scenes.Find<AvatarManager>()!;
        Sprite Picture(Brawlvane.Progression.HeroType hero) => versus.all.Find(avatar => avatar.type == hero)!.sprite;
        Assert.Equal((Picture(Brawlvane.Progression.HeroType.Pirate), Picture(Brawlvane.Progression.HeroType.Ninja)),
            (versus.avatarPlayer.Sprite, versus.avatarEnemy.Sprite));
        // Each player stands on their own left.
        games[1].Use();
        var theirVersus = Scenes.Find<AvatarManager>()!;
        // The pictures are looked up again in the guest's own AvatarManager, because the one found
        // earlier belongs to the master's game.
        Sprite Theirs(Brawlvane.Progression.HeroType hero) => theirVersus.all.Find(avatar => avatar.type == hero)!.sprite;
        Assert.Equal((Theirs(Brawlvane.Progression.HeroType.Ninja), Theirs(Brawlvane.Progression.HeroType.Pirate)),
            (theirVersus.avatarPlayer.Sprite, theirVersus.avatarEnemy.Sprite));

        Step(() => In(first, Arenas.CityRooftops) && In(games[1], Arenas.CityRooftops), seconds: 8);
        first.Use();
        // A single entry shows that the repeated SetReceived calls did not load the arena again.
        Assert.Equal([Arenas.CityRooftops], scenes);
        var theirs = UpgradesData.Instance.otherPlayer.weaponUpgrades;
        Assert.Equal((0f, 2), (theirs.Find(record => record.type == WeaponType.Pistol)!.damage,
            theirs.Find(record => record.type == WeaponType.ShotGun)!.level));
    }

    [Fact]
    public void The_masters_fade_takes_both_players_through_the_empty_scene_to_the_next()
    {
        var (first, second) = (Seek(), Seek());
        Step(() => In(first, Arenas.CityRooftops) && In(second, Arenas.CityRooftops), seconds: 8);
        // Watching begins only when both stand in the arena, so the lists hold nothing but what
        // the fade causes.
        var (firstScenes, secondScenes) = (first.WatchScenes(), second.WatchScenes());

        // The fade must start in the master's game; the condition above left second in use.
        first.Use();
        Assert.True(Net.IsMaster);
        Scenes.Find<FaderToLevel>()!.FadeToLevel("Menu");
        Step(() => In(first, "Menu") && In(second, "Menu"), seconds: 4);

        Assert.Equal([FaderToLevel.multiReset, "Menu"], firstScenes);
        Assert.Equal([FaderToLevel.multiReset, "Menu"], secondScenes);
        // The menu's login leaves the room: nobody is sought from there.
        Assert.False(Net.InRoom);
    }

    [Fact]
    public void A_player_left_alone_in_a_room_gets_a_bot_match_that_counts_as_a_pvp_match()
    {
        var alone = Seek();
        Step(() => Net.InRoom);
        var versus = Scenes.Find<AvatarManager>()!;
        Assert.True(versus.avatarPlayer.Owner.Active);
        Assert.True(versus.TextSearch.Active);

        // No second player ever seeks, so the wait has to cover the whole search time of
        // timeToLoadSingle, with 4 s more for loading the arena.
        Step(() => Scenes.ActiveName == Arenas.CityRooftops, seconds: LevelSettings.Current.timeToLoadSingle + 4);

        Assert.False(Net.IsConnected);
        Assert.True(StaticSettings.IsThisGameThisBot);
        Assert.True(MatchGame.Profile.isFromPvp);
        _ = alone;
    }

    [Fact]
    public void A_player_alone_while_another_pair_plays_on_the_same_rooms_still_gets_the_bot_match()
    {
        var (first, second) = (Seek(), Seek());
        Step(() => In(first, Arenas.CityRooftops) && In(second, Arenas.CityRooftops), seconds: 8);

        // The pair stays in the list, so its match goes on running through each Step while the
        // third player searches.
        var alone = Seek();
        Step(() => Net.InRoom);
        Step(() => In(alone, Arenas.CityRooftops), seconds: LevelSettings.Current.timeToLoadSingle + 4);

        Assert.True(StaticSettings.IsThisGameThisBot);
        Assert.True(MatchGame.Profile.isFromPvp);
    }

    [Fact]
    public void After_a_bot_stood_in_for_an_opponent_fight_in_the_menu_still_starts_a_bot_match_at_once()
    {
        var seeker = Seek();
        Step(() => Net.InRoom);
        // Cutting the link ends the search early, so the bot match is due within 4 s and not after
        // timeToLoadSingle.
        seeker.Link!.Cut(LinkEnd.ClosedByServer);
        Step(() => Scenes.ActiveName == Arenas.CityRooftops, seconds: 4);
        Assert.True(MatchGame.Profile.isFromPvp);

        Scenes.Load("Menu");
        Step(() => Scenes.ActiveName == "Menu");
        seeker.Game.Click("Fight").Click("Play");
        Step(() => Scenes.ActiveName == Arenas.CityRooftops, seconds: 6);

        // The first bot match left this flag true; a fight started from the menu has to clear it,
        // while the match is still one against a bot.
        Assert.False(MatchGame.Profile.isFromPvp);
        Assert.True(StaticSettings.IsThisGameThisBot);
    }

    [Theory]
    [InlineData(LinkEnd.ClosedByServer, "City Rooftops")]
    [InlineData(LinkEnd.Unreachable, "City Rooftops")]
    [InlineData(LinkEnd.TimedOut, "Menu")]
    public void A_lost_connection_during_the_search_ends_in_a_bot_match_unless_the_service_stopped_answering(
        LinkEnd end, string scene)
    {
        var seeker = Seek();
        Step(() => Net.InRoom);

        // The link is cut only once the player is in the room, so the loss falls into the search
        // and not into the login.
        seeker.Link!.Cut(end);
        Step(() => Scenes.ActiveName == scene, seconds: 4);

        Assert.Equal(scene, Scenes.ActiveName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_button_or_key_leaves_the_search_for_the_menu(bool key)
    {
        Seek();
        Step(() => Net.InRoom);

        if (key)
            games[0].Game.Press(Key.Escape);
        else
            games[0].Game.Click("Back");
        Step(() => Scenes.ActiveName == "Menu", seconds: 2);

        Assert.False(Net.IsConnected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_an_opponent_leaves_during_the_setup_the_next_one_is_met_and_the_arena_loads(bool dies)
    {
        var (first, second) = (Seek(), Seek());
        // Waits until the upgrades count has reached two, so the opponent leaves with the exchange
        // already done and the master has to start it over with the next one.
        Step(() => In(first, "Load") && Scenes.Find<Brawlvane.Match.Launcher>()!.upgradesReceived >= 2);

        // Net.Disconnect acts on the game in use, so without this the master could be the one to
        // leave.
        second.Use();
        if (dies)
            second.Link!.Cut(LinkEnd.TimedOut);
        else
            Net.Disconnect();
        var third = Seek();
        Step(() => In(first, Arenas.CityRooftops) && In(third, Arenas.CityRooftops), seconds: 8);
    }

    /// <summary>
    /// Also leaves the asked game in use. In a chain of &amp;&amp; the last one evaluated stays
    /// current: when the first In fails, the second never runs and the first game remains in use.
    /// </summary>
    private static bool In(MatchGame game, string scene)
    {
        game.Use();
        return Scenes.ActiveName == scene;
    }

    public void Dispose() => games.ForEach(game => game.Dispose());

    /// <summary>A new player who presses Online and waits in "Load".</summary>
    private MatchGame Seek()
    {
        // The seed is taken before the game is added, so the players get 1, 2, 3 and so on, and
        // each test repeats the same way.
        var game = new MatchGame(rooms, seed: games.Count + 1);
        // Has to come before Step, which runs only the listed games and puts the last of them in
        // use.
        games.Add(game);
        // The master's draw would choose among all the arenas; these fights are followed onto the rooftops.
        LevelSettings.Current.pvpLevels.sceneNames = [Arenas.CityRooftops];
        game.Game.Click("Online").Click("Play");
        Step(() => In(game, "Load"));
        return game;
    }

    /// <summary>Runs every game a frame at a time until the condition holds, which it asks of the newest game.</summary>
    private void Step(Func<bool> condition, float seconds = 6)
    {
        // Counts frames at 60 a second: 6 s allow 360 frames and 361 checks, as the condition is
        // asked once before the first frame and once after the last. That first check reads
        // whichever game was in use before the call.
        for (var frames = seconds * 60; ; frames--)
        {
            if (condition())
                return;
            Assert.True(frames > 0, $"Waited {seconds} s");
            foreach (var game in games)
                game.Game.Frames();
            // Running the frames of each game changes which one is in use, so a condition that
            // names no game needs the newest put back.
            games[^1].Use();
        }
    }
}
