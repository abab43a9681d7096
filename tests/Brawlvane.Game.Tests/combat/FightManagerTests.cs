/*
 * Checks how the HealthDamageManager keeps score in a fight: who is credited with damage, what the
 * health bars show, which daily counts go up and how a round ends. The tests start from a fresh
 * arena, as xUnit builds a new instance of the class for each one, and Dispose closes it. Most
 * blows go through the Hit helper, which calls the manager directly; one test sends them through
 * Health.DeliverHit to cover the full route. Me is the local player and It is the opponent, and
 * both are looked up anew on each use.
 */
using Brawlvane.Combat;
using Brawlvane.Match;
using Brawlvane.Meta;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Game.Tests;

public sealed class FightManagerTests : IDisposable
{
    private readonly ArenaGame arena = new();

    public void Dispose() => arena.Dispose();

    private static HealthDamageManager Referee => Scenes.Find<HealthDamageManager>()!;

    private static Target Me => ArenaGame.Local.Owner.Require<Target>();

    private static Target It => ArenaGame.Opponent.Owner.Require<Target>();

    private static float Dealt(Target fighter) => Referee.damageAmount[fighter].damageDealt;

    /// <summary>Books a hit and applies it, as a damage source does.</summary>
    private static void Hit(Target? dealer, Target taker, float damage)
    {
        // Booked while the health is still untouched, because the credit is limited to what the
        // victim has left. After the subtraction a fighter with 20 who takes 50 would already read
        // -30.
        Referee.UpdateDamageAmount(dealer, taker, damage);
        taker.Owner.Require<Person.Player>().health -= damage;
        Referee.UpdateHealth(taker);
    }

    [Fact]
    public void Both_fighters_are_registered_with_bars_and_the_camera_frames_both()
    {
        Assert.Equal([Me, It], Referee.healthDict.Keys);
        Assert.Equal(Me, Referee.currentPlayerTarg);
        arena.Game.Seconds(1);
        var group = Scenes.Find<CameraGroupSetup>()!.group;
        // The third member is the opponent: its weight is the one that falls to 0 when the
        // opponent dies.
        Assert.Equal([0.25f, 1.5f, 1], group.Select(member => member.weight));
    }

    [Fact]
    public void Only_the_health_actually_lost_is_credited_and_a_kill_wins_the_round_once()
    {
        It.Owner.Require<Person.Player>().health = 20;
        Hit(Me, It, 50);
        arena.Game.Frames();

        Assert.Equal(20, Dealt(Me));
        Assert.True(Referee.finished);
        Assert.True(Scenes.Find<ResultsHandler>()!.gameOver);
        Assert.Equal(0, Scenes.Find<CameraGroupSetup>()!.group[2].weight);
        Assert.Equal(HealthDamageManager.zero, Referee.rightHealths[0].hp!.Text);

        // The round is over by now, so this further hit must leave the tally at 20.
        Hit(Me, It, 10);
        Assert.Equal(20, Dealt(Me));
    }

    /// <summary>
    /// The first hit takes 10 and the hazard, which has no dealer, takes the remaining 90 of its
    /// 200. All 100 go to the last hitter in both rows, so the damage credit outlives the window;
    /// the trap kill counts after 3 seconds but not after 6.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 0)]
    public void A_deadly_hazard_is_the_last_hitters_trap_kill_for_five_seconds(float after, int trapKills)
    {
        new SceneObject("Offers").Add(new CustomOffer());
        Hit(Me, It, 10);
        arena.Game.Seconds(after);
        Hit(null, It, 200);

        Assert.Equal(100, Dealt(Me));
        Assert.Equal(trapKills, Count(DailyStatName.killWithTrap));
    }

    /// <summary>
    /// Points do not rise in a straight line: doubling both values, from 100 and 75 to 200 and 150,
    /// takes them from 130 to 520, four times as many.
    /// </summary>
    [Theory]
    [InlineData(100, 75, 130)]
    [InlineData(10, 100, 30)]
    [InlineData(200, 150, 520)]
    public void Points_grow_with_damage_dealt_and_health_kept(float dealt, float health, int points)
    {
        Referee.damageAmount[Me] = new(dealt, null, null);
        ArenaGame.Local.health = health;
        Assert.Equal(points, Referee.GetCurrentPoints());
    }

    [Fact]
    public void The_bars_follow_the_health_and_round_the_number()
    {
        var (player, bar) = (ArenaGame.Local, Referee.leftHealth!);
        // Health above 100 spills into a second fill: at 150 the main one is full and the extra
        // one stands at half. The two seconds give the fills time to arrive, whereas the number
        // below is right after one frame.
        player.health = 150;
        arena.Game.Seconds(2);
        Assert.Equal(1, bar.fillImage.FillAmount);
        Assert.Equal(0.5f, bar.fillImageMore!.FillAmount, 0.01f);

        // Halves round to the even neighbour, so 37.5 shows 38 but 36.5 shows 36. Health below
        // zero shows as 0.
        foreach (var (health, shown) in new[] { (37.5f, "38"), (36.5f, "36"), (-12f, "0") })
        {
            player.health = health;
            arena.Game.Frames();
            Assert.Equal(shown, bar.hp!.Text);
        }
    }

    [Fact]
    public void A_hit_throws_the_number_aside_reddens_it_and_brings_it_home()
    {
        var bar = Referee.leftHealth!;
        var home = bar.hpS!.Position;
        // The second hit lands while the number is still being thrown by the first. It must not
        // take the displaced spot for home, or the number would come to rest off its place.
        Hit(It, Me, 60);
        Hit(It, Me, 1);
        arena.Game.Seconds(0.05f);
        Assert.NotEqual(home, bar.hpS.Position);
        arena.Game.Seconds(0.5f);
        Assert.Equal(home, bar.hpS.Position);
        // The red outlasts the movement: the number is back home here and still coloured.
        Assert.Equal(new Color(1, 0.39f, 0.39f, 1), bar.hpS.Color);
    }

    [Fact]
    public void A_gun_kill_counts_for_whoever_dealt_it_and_a_gun_death_for_whoever_took_it()
    {
        new SceneObject("Offers").Add(new CustomOffer());
        var gun = new SceneObject("Pistol").Add(new RigidBody());
        arena.Game.Frames();
        // Both fighters hold a gun, so either count could go up. The local player deals the blow,
        // and that alone has to decide for killWithGun over killedByGun.
        ArenaGame.Local.gunPos.gunRB = gun;
        ArenaGame.Opponent.gunPos.gunRB = gun;

        It.Owner.Require<Person.Player>().health = 5;
        Hit(Me, It, 10);

        Assert.Equal(1, Count(DailyStatName.killWithGun));
        Assert.Equal(0, Count(DailyStatName.killedByGun));
    }

    [Fact]
    public void A_lost_round_says_so_stops_the_controls_and_starts_the_arena_again()
    {
        // Kept because the restart builds a new local player; the old reference is needed to see
        // its controls go off and to tell the new fighter from it.
        var before = ArenaGame.Local;
        Hit(It, Me, 150);
        arena.Game.Until(() => arena.Game.Shows("YOU LOSE"));
        arena.Game.Until(() => before.inputManager.disableControls);
        Assert.Equal(1, Time.Scale);

        arena.Game.Until(() => Person.Player.LocalPlayerInstance is { IsDestroyed: false } now && now != before.Owner);
        arena.Game.Frames(2);
        Assert.False(arena.Game.Shows("YOU LOSE"));
        Assert.Equal(100, ArenaGame.Local.health);
        // The opponent's win is still in matchData after the restart, so the score outlives the
        // scene objects.
        Assert.Equal(1, Core.PlayerGlobalSettings.Instance.matchData[ResultsHandler.BotSide]);
    }

    [Fact]
    public void A_real_killing_blow_empties_the_bar_turns_the_camera_away_and_wins_the_round()
    {
        arena.Game.Seconds(1);
        var head = ArenaGame.Opponent.Owner.FindChild("Head")!;
        Flopnik.HealthSystem.Health.DeliverHit(head, null, Me, 40, 10);
        arena.Game.Frames(30);
        Assert.Equal("60", Referee.rightHealths[0].hp!.Text);

        // 80 lands on the 60 that are left, so the total dealt is 40 plus 60, not 120.
        Flopnik.HealthSystem.Health.DeliverHit(head, null, Me, 80, 35);
        arena.Game.Frames(2);
        Assert.Equal(HealthDamageManager.zero, Referee.rightHealths[0].hp!.Text);
        Assert.Equal(0, Scenes.Find<CameraGroupSetup>()!.group[2].weight);
        Assert.Equal(100, Dealt(Me));
        arena.Game.Until(() => Core.GlobalController.instance.screenshot!.screenTaken);
        Assert.True(arena.Game.Shows("YOU WIN!"));
    }

    [Fact]
    public void A_tally_from_the_room_that_names_no_living_view_is_dropped()
    {
        var view = It.Owner.Require<Engine.Network.NetworkView>();
        Referee.UpdateDamageAmountNetwork(-2, 4242, 30);
        // This call pairs the opponent's real view id with one that matches nothing. A single
        // unknown id is enough to drop the tally, leaving both totals and the health as they were.
        Referee.UpdateDamageAmountNetwork(4242, view.Id, 30);
        Assert.Equal(0, Dealt(Me));
        Assert.Equal(0, Dealt(It));
        Assert.Equal(100, ArenaGame.Opponent.health);
    }

    private static int Count(DailyStatName stat) =>
        DailyQuestData.Instance.statisticList.Find(field => field.statName == stat)!.Value;
}
