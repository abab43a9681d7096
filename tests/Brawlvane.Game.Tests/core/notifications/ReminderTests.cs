/*
 * Starts the game with a recording notifier and checks what is registered with it as ready times
 * are set and the focus goes and comes back. A parked reminder is one registered for
 * DateTime.MaxValue; losing focus registers it again for the time in the profile, unless that has
 * passed. Ids 1, 2 and 3 are the quest, chest and roulette reminders. The recorder keeps the last
 * registration of each id, so FireTime gives the current state.
 */
using Brawlvane.Services.Notifications;

namespace Brawlvane.Game.Tests;

public sealed class ReminderTests : IDisposable
{
    private readonly RecordingNotifier notifier = new();
    private readonly TestGame game = new();

    public ReminderTests()
    {
        // Bound before the game starts, so that the game finds the recorder from its first step
        // on.
        game.Runtime.Services.Bind<INotifier>(notifier);
        BrawlvaneGame.Start(game.Runtime);
        game.Frames();
    }

    public void Dispose() => game.Dispose();

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static Notifications Texts => GlobalController.instance.gameSettings.notifications;

    private DateTime FireTime(int id) => notifier.Registered[id].FireTime;

    private void Focus(bool focus)
    {
        game.Runtime.Input.SetFocus(focus);
        game.Frames();
    }

    [Fact]
    public void A_ready_time_is_saved_but_its_reminder_waits_parked_until_the_game_loses_focus()
    {
        // No frame runs between this reading and the call, so the saved time can be compared
        // exactly.
        var now = Time.LocalNow;
        Texts.ChestNotification(90);
        Assert.Equal(now.AddMinutes(90), Profile.chestTime);
        Assert.Equal(DateTime.MaxValue, FireTime(2));

        Focus(false);
        Assert.Equal(now.AddMinutes(90), FireTime(2));
        Assert.Equal(Texts.chestReady, notifier.Registered[2].Text);
        Assert.Equal("Brawlvane", notifier.Registered[2].Title);
        Assert.Equal(new NotificationChannel("channel_id", "Brawlvane", "Notifications", 4), notifier.Channel);
    }

    [Fact]
    public void Losing_focus_arms_what_is_due_now_or_later_and_regaining_it_clears_the_tray_and_parks_all_three()
    {
        // The focus change arrives with the next frame, which moves the clock by one frame first.
        var then = game.Clock.Now.AddSeconds(HeadlessRun.FrameLength).UtcDateTime;
        (Profile.chestTime, Profile.questTime, Profile.rouletteTime) = (then, then.AddTicks(-1), then.AddHours(3));
        // The chest is due at the very moment the focus goes and is still armed, while the quest,
        // one tick earlier, counts as past and stays parked.
        Focus(false);
        Assert.Equal(Profile.chestTime, FireTime(2));
        Assert.Equal(DateTime.MaxValue, FireTime(1));
        Assert.Equal(then.AddHours(3), FireTime(3));

        // Compared as a difference, since the tray may have been cleared before, for instance
        // while the game started.
        var cleared = notifier.Cleared;
        Focus(true);
        Assert.Equal(cleared + 1, notifier.Cleared);
        Assert.All([1, 2, 3], id => Assert.Equal(DateTime.MaxValue, FireTime(id)));
    }

    [Fact]
    public void A_share_text_is_one_of_the_list_followed_by_the_invitation()
    {
        var link = LevelSettings.Current.facebookLinkText;
        Texts.shareWinText = ["Won!"];
        Assert.Equal("Won!\n\n" + link, Texts.GetShareWinText());
        // The text is drawn at random, so enough draws are needed to see the whole list. With four
        // texts drawn evenly, a given one would be missed with a chance of 0.75^60, about 3 in 100
        // million.
        var lost = Enumerable.Range(0, 60).Select(_ => Texts.GetShareLoseText()).ToHashSet();
        Assert.Equal(Texts.shareLoseText.Select(text => text + "\n\n" + link).ToHashSet(), lost);
    }

    private sealed class RecordingNotifier : INotifier
    {
        public Dictionary<int, LocalNotification> Registered { get; } = [];
        public NotificationChannel? Channel { get; private set; }
        public int Cleared { get; private set; }

        public void RegisterChannel(NotificationChannel channel) => Channel = channel;

        /// <summary>
        /// A later registration replaces the earlier one under the same id, which is how parking
        /// and arming show up here.
        /// </summary>
        public void Schedule(int id, string channelId, LocalNotification notification) => Registered[id] = notification;

        public void CancelDisplayed() => Cleared++;

        public void ShowDue(DateTime now)
        {
        }
    }
}
