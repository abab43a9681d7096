/*
 * Runs a master and a guest client side by side in one test and checks that both see the same
 * match: loading, damage, round results, rematches, emotes and a dropout. Scenes, Net and the
 * other static accessors answer for the client in use, so a test calls Use(0) for the master or
 * Use(1) for the guest before it reads or acts, and Both to put a question to the two of them.
 * Messages take frames to arrive, so a change is awaited with Until, and something that must not
 * happen gets a fixed number of Frames first.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Match;
using Brawlvane.Services.Rooms;
using Brawlvane.Workbench;
using Managers;

namespace Brawlvane.Game.Tests;

/// <summary>Two practised players in one room, both in the rooftop arena after the master took them there.</summary>
public sealed class OnlineRoundTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no room or score carries
    /// over from one test to the next.
    /// </summary>
    private readonly OnlinePair pair = new();

    private TestGame Master => pair.Master;

    private void Use(int index) => pair.Use(index);

    private void Frames(int count) => pair.Frames(count);

    private void Until(Func<bool> condition, float seconds = 10) => pair.Until(condition, seconds);

    private bool Both(Func<bool> check) => pair.Both(check);

    public void Dispose() => pair.Dispose();

    [Fact]
    public void Both_clients_count_down_only_once_both_have_loaded_and_the_master_starts_the_fight()
    {
        Until(() => Both(() =>
            Scenes.ActiveName == Arenas.CityRooftops && Scenes.Find<MultiplayerManager>() is { p1Loaded: true, p2Loaded: true }));
        Assert.True(Both(() => Scenes.FindAll<Person.Player>().Count() == 2));
        // Holds as long as one of the two clocks has yet to start; the wait below then needs both
        // running.
        Assert.False(Both(() => Scenes.Find<ResultsHandler>()!.startTimer));
        Until(() => Both(() => Scenes.Find<ResultsHandler>()!.startTimer));
        Assert.True(Both(() => !Scenes.Find<MultiplayerManager>()!.inputBlocker.Active));
    }

    [Fact]
    public void A_guest_who_makes_a_second_fighter_or_a_gun_of_its_own_gets_neither_onto_the_masters_screen()
    {
        Until(() => Both(() => Scenes.FindAll<Person.Player>().Count() == 2));
        Use(0);
        // Counts, in the client in use, the views owned by the second actor, the guest. Inactive
        // objects are included so that a copy which arrived switched off would be noticed too.
        int GuestsViews() => Scenes.FindAll<NetworkView>(includeInactive: true).Count(view => view.OwnerActor == Net.Actors[1]);
        // The guest's own fighter already has views here, so the test compares with this count and
        // not with zero.
        var before = GuestsViews();
        Use(1);
        Net.Instantiate(nameof(Brawlvane.Progression.HeroType.Pirate), new(0, 8));
        Net.Instantiate(Guns.Template(Guns.All[0]).Name, new(0, 8));
        Frames(30);

        Use(0);
        Assert.Equal(2, Scenes.FindAll<Person.Player>().Count());
        Assert.Equal(before, GuestsViews());
    }

    [Fact]
    public void Each_player_sees_their_own_fighter_and_face_in_the_left_bar_and_the_opponents_on_the_right()
    {
        // This local pair hides the field of the same name, while the helpers above still drive
        // the field's pair. Calls in this test therefore go through the local one. The heroes go
        // by side: Ninja for the master, Pirate for the guest.
        using var pair = new OnlinePair(heroes: [Brawlvane.Progression.HeroType.Ninja, Brawlvane.Progression.HeroType.Pirate]);
        pair.Until(() => pair.Both(() => Scenes.FindAll<Person.Player>().Count() == 2));
        pair.Frames(5);
        foreach (var (side, own, other) in new[] { (0, "Ninja", "Pirate"), (1, "Pirate", "Ninja") })
        {
            pair.Use(side);
            var referee = Scenes.Find<HealthDamageManager>()!;
            // The dictionary leads from fighter to bar, so the bar's fighter is found by searching
            // the values. Single also fails if no fighter, or more than one, holds that bar.
            var left = referee.healthDict.Single(entry => entry.Value.healthUI == referee.leftHealth).Key;
            var right = referee.healthDict.Single(entry => entry.Value.healthUI == referee.rightHealths[0]).Key;
            Assert.Equal((true, own, other), (left.Owner.Require<NetworkView>().IsMine, left.Owner.Name, right.Owner.Name));
            Assert.Equal(Face(own), referee.leftHealth!.healthIcon.Sprite);
            Assert.Equal(Face(other), referee.rightHealths[0].healthIcon.Sprite);
        }

        static Sprite Face(string hero) =>
            HeroRig.Picture(Enum.Parse<Brawlvane.Progression.HeroType>(hero), HeroPicture.Avatar)!;
    }

    [Fact]
    public void With_the_same_hero_on_both_sides_each_player_sees_the_marker_of_their_own_look_over_their_own_fighter()
    {
        var man = Brawlvane.Progression.HeroType.Man;
        // With equal heroes neither name nor face tells the fighters apart, which leaves ownership
        // and the marker to do it.
        using var pair = new OnlinePair(heroes: [man, man]);
        pair.Until(() => pair.Both(() => Scenes.FindAll<Person.Player>().Count() == 2));
        pair.Frames(5);
        for (var side = 0; side < 2; side++)
        {
            pair.Use(side);
            var local = Scenes.Find<HealthDamageManager>()!.thisMark;
            // Keyed by ownership: a client that owned both fighters, or neither, would give the
            // same key twice and make ToDictionary throw. Inactive marks are searched too, because
            // the opponent's is expected to exist but be switched off.
            var marks = Scenes.FindAll<Person.Player>()
                .ToDictionary(fighter => fighter.netView!.IsMine, fighter => fighter.Owner.GetInChildren<Mark>(includeInactive: true));
            var own = Assert.IsType<Mark>(marks[true]);
            Assert.True(own.Owner.ActiveInScene);
            Assert.Same(local, own.look.sprite);
            Assert.True(own.Transform.Position.Y > Person.Player.LocalPlayerInstance!.Transform.Position.Y + 3);
            Assert.False(marks[false]!.Owner.ActiveInScene);
        }
    }

    [Fact]
    public void A_master_whose_opponent_hangs_before_standing_wins_after_a_while_rather_than_wait_for_ever()
    {
        Until(() => Both(() => Scenes.Find<MultiplayerManager>() is { p1Loaded: true, p2Loaded: true }));
        // The guest stops before the master loads the next arena, so it cannot report itself
        // loaded there.
        pair.Freeze(1);
        Use(0);
        Net.LoadScene(Arenas.CityCrane);
        Until(() => Scenes.ActiveName == Arenas.CityCrane);
        // After these 600 frames the master must still be waiting; a win this early would punish
        // an opponent who is merely slow to load.
        Frames(60 * 10);
        Assert.False(Scenes.Find<ResultsHandler>()!.gameOver);

        // The win must also take the master out of the room, and it has to come within
        // LoadPatience from here.
        Until(() => Scenes.Find<ResultsHandler>() is { gameOver: true, otherLeft: true, lose: false } && !Net.InRoom,
            seconds: MultiplayerManager.LoadPatience);
    }

    [Fact]
    public void A_hit_whose_dealer_has_gone_is_booked_with_no_dealer_on_both_clients()
    {
        Until(() => Both(() => Scenes.Find<ResultsHandler>() is { startTimer: true }));
        Use(1);
        // View ids are shared between the clients, so an id read on one side finds the same
        // fighter on the other.
        var guestsFighter = Person.Player.LocalPlayerInstance!.Require<NetworkView>().Id;
        Use(0);
        var mastersFighter = Person.Player.LocalPlayerInstance!.Require<NetworkView>().Id;
        const int gone = 987_654;
        // The arguments are dealer, taker and amount. The dealer's id has no view on either
        // client, so both must cope with a failed lookup.
        Scenes.Find<HealthDamageManager>()!.Owner.Require<NetworkView>()
            .Call(nameof(HealthDamageManager.UpdateDamageAmountNetwork), gone, guestsFighter, 10f);
        Frames(5);

        // With nobody to credit, the hit counts for everyone else: here the master's fighter.
        Assert.True(Both(() => Scenes.Find<HealthDamageManager>() is { } referee
            && referee.damageAmount[NetworkView.Find(mastersFighter)!.Owner.Require<Flopnik.Targets.Target>()].damageDealt == 10));
    }

    [Fact]
    public void A_master_floods_the_guest_with_no_more_of_the_rooms_copies_than_the_pool_shares()
    {
        Until(() => Both(() => Scenes.FindAll<Person.Player>().Count() == 2));
        var pistol = Guns.Template(WeaponType.Pistol).Name;
        Use(0);
        // Asks for three times the allowance. The master gets a copy for each request, and the
        // limit is looked for on the guest's side further down.
        for (var i = 0; i < 3 * Brawlvane.Core.ObjectPooler.RoomCopiesPerRow; i++)
            Assert.NotNull(Net.InstantiateForRoom(pistol, new(0, 30)));
        Net.InstantiateForRoom(nameof(Brawlvane.Progression.HeroType.Pirate), new(0, 30));
        Frames(30);

        Use(1);
        // Copies made for the room have owner actor 0, and those with id 0 are left out of the
        // count. The search takes in inactive guns, so switched-off copies count as well.
        Assert.Equal(Brawlvane.Core.ObjectPooler.RoomCopiesPerRow, Scenes.FindAll<GunController>(includeInactive: true)
            .Count(gun => gun.Owner.Name == pistol && gun.netView is { OwnerActor: 0, Id: not 0 }));
        Assert.Equal(2, Scenes.FindAll<Person.Player>().Count());
    }

    [Fact]
    public void A_rematch_waits_for_both_and_goes_where_the_master_chose_whatever_the_guest_names()
    {
        Until(() => Both(() => Scenes.Find<MultiplayerManager>() is { p1Loaded: true, p2Loaded: true }));
        // Both clients need the same list. With random off and the match in CityRooftops at index
        // 0, the master's choice is CityCrane at index 1. Both is used here for its effect on each
        // client, so the lambda just returns true.
        Both(() =>
        {
            (LevelSettings.Current.pvpLevels.sceneNames, LevelSettings.Current.pvpLevels.random) =
                ([Arenas.CityRooftops, Arenas.CityCrane, Arenas.SpaceDock], false);
            return true;
        });
        Use(0);
        Scenes.Find<ResultsHandler>()!.Next();
        // One request alone must not move anyone, so the pair is given time to go wrong before the
        // scene is checked.
        Frames(30);
        Assert.True(Both(() => Scenes.ActiveName == Arenas.CityRooftops));

        // The guest, speaking for the master, names another arena before asking itself.
        Use(1);
        Net.RaiseEvent(ResultsHandler.RematchEvent, Net.MasterActor, 2);
        Scenes.Find<ResultsHandler>()!.Next();
        // Index 2, which the guest named, is SpaceDock; landing in CityCrane shows that the
        // master's choice stood.
        Until(() => Both(() => Scenes.ActiveName == Arenas.CityCrane), seconds: 15);
    }

    [Fact]
    public void The_round_goes_to_the_winner_on_both_clients_by_the_winners_own_report()
    {
        Until(() => Both(() => Scenes.Find<ResultsHandler>() is { startTimer: true }));
        Use(1);
        var guestActor = Net.LocalActor;
        var guestsFighter = Person.Player.LocalPlayerInstance!.Require<NetworkView>().Id;
        Use(0);
        var mastersActor = Net.LocalActor;
        // The master strikes its own copy of the guest's fighter, found by the id read on the
        // guest's side.
        var target = NetworkView.Find(guestsFighter)!.Owner.FindChild("Head")!;
        Flopnik.HealthSystem.Health.DeliverHit(target, null, null, 500, 0);

        // Scores are read only once both reports are listed on both clients; sooner, one side
        // could still be behind.
        Until(() => Both(() => Scenes.Find<ResultsHandler>()!.updatedList.Count == 2));
        // A side without a win may have no entry at all, and GetValueOrDefault reads that as 0.
        Assert.True(Both(() => PlayerGlobalSettings.Instance.matchData.GetValueOrDefault(mastersActor) == 1
            && PlayerGlobalSettings.Instance.matchData.GetValueOrDefault(guestActor) == 0));

        // A report in the master's name, sent again and again, is the guest's own and counts no more.
        Use(1);
        // If these counted, the master's score would rise from 1 towards 4 or the list would grow
        // past two.
        for (var i = 0; i < 3; i++)
            Scenes.Find<ResultsHandler>()!.Owner.Require<NetworkView>().Call(nameof(ResultsHandler.AddWinCount), CallTarget.AllViaServer, mastersActor, true);
        Frames(5);
        Assert.True(Both(() => PlayerGlobalSettings.Instance.matchData.GetValueOrDefault(mastersActor) == 1
            && Scenes.Find<ResultsHandler>()!.updatedList.Count == 2));
    }

    /// <summary>Both fighters down at once: each client may take it for its own win, or for its loss.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_double_kill_counts_once_on_both_clients_by_the_masters_report(bool bothSayTheyWon)
    {
        Until(() => Both(() => Scenes.Find<ResultsHandler>() is { startTimer: true }));
        Use(0);
        var mastersActor = Net.LocalActor;
        Use(1);
        var guestActor = Net.LocalActor;
        // The guest reports first, so a rule that simply took the earliest report would fail here.
        foreach (var side in new[] { 1, 0 })
        {
            Use(side);
            Scenes.Find<ResultsHandler>()!.winCount(bothSayTheyWon);
        }

        Until(() => Both(() => Scenes.Find<ResultsHandler>()!.updatedList.Count == 2));
        // The master's word decides. If both claim a win, the master has won; if both claim a
        // loss, the master has lost and the point goes to the guest.
        var (winner, loser) = bothSayTheyWon ? (mastersActor, guestActor) : (guestActor, mastersActor);
        Assert.True(Both(() => PlayerGlobalSettings.Instance.matchData.GetValueOrDefault(winner) == 1
            && PlayerGlobalSettings.Instance.matchData.GetValueOrDefault(loser) == 0));
    }

    [Fact]
    public void An_emote_pops_up_over_its_senders_side_on_both_clients_whatever_the_sender_claims_and_counts_for_it_alone()
    {
        Until(() => Both(() => Scenes.Find<ResultsHandler>() is { startTimer: true }));
        // A statistic that is not in the list yet reads as 0, so the first taunt of the day still
        // shows as a rise of one.
        static int Taunts() => Brawlvane.Meta.DailyQuestData.Instance.statisticList
            .Find(field => field.statName == Brawlvane.Meta.DailyStatName.useTaunt)?.intValue ?? 0;
        Use(0);
        var mastersTaunts = Taunts();
        Use(1);
        var guestsTaunts = Taunts();

        // The guest claims to be the master; the room knows better.
        Scenes.Find<Emotes>()!.CallEmote(isMaster: true, 2);
        Use(0);
        Scenes.Find<Emotes>()!.CallEmote(isMaster: false, 5);
        // Index 99 must leave the bubble with picture 5 from the call before, though the sender's
        // count rises for this call as well, which makes two for the master.
        Scenes.Find<Emotes>()!.CallEmote(isMaster: false, 99);
        Frames(20);

        var cool = Art.Get($"hud/emotes#{EmotePanel.Names[2]}");
        var angry = Art.Get($"hud/emotes#{EmotePanel.Names[5]}");
        // The sides are fixed by role here, unlike the health bars: the master's emote is on the
        // left and the guest's on the right on both screens.
        Assert.True(Both(() => Scenes.Find<Emotes>() is { } emotes
            && (emotes.emoteLeft.Active, emotes.leftRend.sprite, emotes.emoteRight.Active, emotes.rightRend.sprite)
                == (true, angry, true, cool)));
        // Each bubble floats over its own side's fighter.
        Assert.True(Both(() => Scenes.Find<Emotes>() is { } emotes
            && emotes.iconLeft.player!.Owner.Require<NetworkView>().OwnerActor == Net.MasterActor
            && emotes.iconRight.player!.Owner.Require<NetworkView>().OwnerActor != Net.MasterActor));
        Use(0);
        Assert.Equal(mastersTaunts + 2, Taunts());
        Use(1);
        Assert.Equal(guestsTaunts + 1, Taunts());
    }

    [Fact]
    public void An_opponent_who_drops_out_loses_the_match_and_the_one_who_dropped_goes_back_to_the_menu()
    {
        Until(() => Both(() => Scenes.Find<ResultsHandler>() is { startTimer: true }));
        Use(1);
        Net.Disconnect();

        Until(() =>
        {
            // The client is chosen anew at each check, so the condition reads the master's screen
            // whichever client was in use last.
            Use(0);
            return Scenes.Find<ResultsHandler>() is { otherLeft: true, shockwaveStopped: true, lose: false };
        }, seconds: 15);
        Assert.True(Master.Shows("Player left"));
        // In the clear, away from where the links to the studio's pages come.
        var results = Scenes.Find<ResultsHandler>()!;
        // Lays the panel out at once, so that the bounds compared below are current.
        results.coins!.Require<Engine.UI.UiRect>().LayOutNow();
        var status = results.mpStatusText!.Rect.ScreenBounds;
        Assert.All(["MoreGames", "RateGame", "Privacy"], link =>
            Assert.False(results.coins.FindChild(link)!.Require<Engine.UI.UiRect>().ScreenBounds.Overlaps(status), link));
        Assert.Equal(0, Master.HiddenPart("Player left"));
        Until(() =>
        {
            Use(1);
            return Scenes.ActiveName == "Menu";
        });
    }
}
