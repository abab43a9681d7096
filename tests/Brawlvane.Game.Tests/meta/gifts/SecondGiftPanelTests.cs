/*
 * Tests the panel that offers a daily gift and a free spin side by side, on a scene built here
 * instead of the real menu. Open stores a record if given one, builds the panel and runs a frame,
 * in which the panel reads the record and decides what to show. The later tests call the panel's
 * recorder or the skin table directly and read the result back from the saved record or the gift.
 * Each test gets a temporary home folder of its own, deleted when it ends.
 */
using Brawlvane.Core;
using Brawlvane.Engine.UI;
using Brawlvane.Progression;
using DailyReward;
using ZAVER.Daily;
using ZAVER.Managers;

namespace Brawlvane.Game.Tests.Meta.Gifts;

/// <summary>The second gift panel on a small scene of its own: two buttons, a countdown holder and two labels.</summary>
public sealed class SecondGiftPanelTests : IDisposable
{
    private readonly TestGame game = new(Directory.CreateTempSubdirectory("brawlvane-").FullName);
    private Button daily = null!, spin = null!;
    private SceneObject spinTimer = null!;
    private Label dailyText = null!, spinText = null!;

    public void Dispose()
    {
        // The game goes first, so that it is shut down before its home folder is deleted.
        game.Dispose();
        Directory.Delete(game.Home, recursive: true);
    }

    /// <summary>A local time stamp so long ago, less the half second that the scene takes to start.</summary>
    private ulong MinutesAgo(double minutes) => (ulong)game.Clock.Now.LocalDateTime.AddMinutes(-minutes).AddSeconds(0.5).Ticks;

    /// <summary>
    /// Builds the scene with the given record, or with none to act as a first start. The record
    /// must be saved before the panel is created, since the panel decides from it only once, at its
    /// start.
    /// </summary>
    private void Open(DailyAsset? record = null)
    {
        game.Open(() =>
        {
            if (record is not null)
                new DailySaveAndLoad().Save(record);
            (daily, spin) = (Kit.Button("DailyButton", "GIFT"), Kit.Button("RouletteButton", "SPIN"));
            (dailyText, spinText) = (Kit.Caption("", 30), Kit.Caption("", 30));
            var timer = UiRect.Create("RouletteTimer").Sized(200, 60).With(spinText);
            // The buttons and the countdown holder start hidden, so whatever a test finds active
            // was switched on by the panel.
            spinTimer = timer.Owner;
            (daily.Owner.Active, spin.Owner.Active, spinTimer.Active) = (false, false, false);
            var canvas = Canvas.Create("Panel").With(daily, dailyText, spin, timer);
            canvas.Owner.Add(new ButtonTransitions
            {
                DailyButton = daily,
                RouletteButton = spin,
                RouletteTimer = spinTimer,
                dailyRewardChecker = canvas.Owner.Add(new DailyRewardChecker { timeVisualization = new() { TimeText = dailyText } }),
                rouletteChecker = canvas.Owner.Add(new RouletteChecker { timeVisualization = new() { TimeText = spinText } }),
            });
        });
        // Lets the new components start and make their choice before the test looks.
        game.Frames();
    }

    [Fact]
    public void A_new_record_is_written_with_zeros_and_shows_the_daily_button_at_once_leaving_the_free_spin_alone()
    {
        Open();
        Assert.True(File.Exists(new DailyPath().Path()));
        Assert.Equal(0UL, new DailySaveAndLoad().Load().dailyLastGiftTime);
        Assert.True(daily.Owner.Active);
        // The free spin has neither button nor countdown here, as it has its turn only when the
        // daily gift is not on offer.
        Assert.False(spin.Owner.Active || spinTimer.Active);
        Assert.Equal("", dailyText.Text + spinText.Text);
    }

    /// <summary>
    /// Ten minutes after a gift the label starts at 00:04:59, so the daily wait is fifteen minutes.
    /// A spin taken two minutes ago shows 00:02:59, a wait of five, so one taken six minutes ago is
    /// ready.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(2, false)]
    public void A_daily_gift_taken_ten_minutes_ago_counts_down_and_hands_over_to_the_free_spin(double spunMinutesAgo, bool spinReady)
    {
        Open(new DailyAsset { dailyLastGiftTime = MinutesAgo(10), rouletteLastGiftTime = MinutesAgo(spunMinutesAgo) });
        Assert.False(daily.Owner.Active);
        Assert.Equal("00:04:59", dailyText.Text);
        Assert.Equal(spinReady, spin.Owner.Active);
        Assert.Equal(!spinReady, spinTimer.Active);
        Assert.Equal(spinReady ? "" : "00:02:59", spinText.Text);

        // A hair over one second, so that the label surely passes to the next value.
        game.Seconds(1.01f);
        Assert.Equal("00:04:58", dailyText.Text);
        // Runs well past the end of the wait; the text stops at zero.
        game.Seconds(300);
        Assert.Equal("00:00:00", dailyText.Text);
        // The panel decides once: a wait that ends while it is open shows nothing new.
        Assert.False(daily.Owner.Active);
    }

    /// <summary>
    /// With eight gifts, 6 moves to 7 and 7 wraps to 0. An index past the end, such as 12, also
    /// goes to 0, and -1 moves to the first gift.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(6, 7)]
    [InlineData(7, 0)]
    [InlineData(12, 0)]
    public void The_recorder_moves_to_the_next_gift_and_wraps_after_the_last_of_eight(int next, int expected)
    {
        Open(new DailyAsset { dailyNextGiftIndex = next });
        var panel = Scenes.Find<ButtonTransitions>()!;
        panel.timeEventRecorder.RecordDailyNextGiftID(8);
        // Loaded afresh, which shows that the recorder wrote the new index to the record and did
        // not only keep it in memory.
        Assert.Equal(expected, new DailySaveAndLoad().Load().dailyNextGiftIndex);
    }

    [Fact]
    public void The_recorder_climbs_the_waits_to_the_last_and_stamps_the_times_in_local_ticks()
    {
        // Of seven waits the last has index 6. The first call moves 5 to 6 and the second leaves
        // it there: unlike the gifts, the waits do not wrap.
        Open(new DailyAsset { rouletteNextTimeIndex = 5 });
        var recorder = Scenes.Find<ButtonTransitions>()!.timeEventRecorder;
        recorder.RecordRouletteTimesIndex(7);
        recorder.RecordRouletteTimesIndex(7);
        recorder.RecordDailyTime();
        recorder.RecordRouletteTime();
        var saved = new DailySaveAndLoad().Load();
        Assert.Equal(6, saved.rouletteNextTimeIndex);
        // No frame runs between the stamps and this reading, so the game's clock stands still and
        // the ticks can be compared exactly.
        var now = (ulong)Time.LocalNow.Ticks;
        Assert.Equal((now, now), (saved.dailyLastGiftTime, saved.rouletteLastGiftTime));
    }

    [Fact]
    public void Hero_gifts_offer_brakko_on_the_eighth_day_and_robot_elsewhere_and_an_owned_hero_becomes_one_energy()
    {
        Open();
        var skins = new DailyGiftSkin
        {
            avatars = [new() { type = HeroType.Brakko, sprite = "brakko" }, new() { type = HeroType.Robot, sprite = "robot" }],
            skins = [new() { dailyRewardType = DailyRewardType.Energy, slightly = "ui/icons#energy" }],
        };
        // The energy entry in this list supplies the icon for a hero gift that turns into energy.
        var table = new DailyTable { skins = skins };
        // The index counts from zero, so 7 is the eighth day.
        var eighth = new DailyGift { type = DailyRewardType.Skin, amount = 1, index = 7 };
        var third = new DailyGift { type = DailyRewardType.Skin, amount = 1, index = 2 };
        table.SetSkinReward(skins, eighth);
        table.SetSkinReward(skins, third);
        Assert.Equal((HeroType.Brakko, "brakko"), (eighth.skinPrize, eighth.icon));
        Assert.Equal((HeroType.Robot, "robot"), (third.skinPrize, third.icon));

        // Added only now, because the third day's gift above needs Robot still to be locked.
        SaveFile.Instance.heroSaveSettings.unlockedHeroes.Add(HeroType.Robot);
        var owned = new DailyGift { type = DailyRewardType.Skin, amount = 1, index = 4 };
        table.SetSkinReward(skins, owned);
        Assert.Equal((DailyRewardType.Energy, 1, HeroType.None, "ui/icons#energy"), (owned.type, owned.amount, owned.skinPrize, owned.icon));
    }
}
