using Brawlvane.Services.Notifications;

namespace Brawlvane.Core;

/// <summary>
/// Reminds the player of the daily gift, the daily quests and the free spin. While the game has focus every reminder is
/// parked at the largest date, which never comes; losing focus arms those whose ready time lies ahead, and regaining it
/// clears the shown ones and parks them all again, so nothing is shown while the game is on screen.
/// </summary>
public sealed class NotificationWrapper : Component
{
    public const string ChannelId = "channel_id";
    public const string Title = "Brawlvane";

    public int questID = 1;
    public int chestID = 2;
    public int rouletteID = 3;

    private INotifier notifier = null!;

    private static readonly NotificationType[] Types = [NotificationType.chest, NotificationType.quest, NotificationType.roulette];

    /// <summary>The system's notifier that this registers with: the host's, or the desktop's.</summary>
    public INotifier Notifier => notifier;

    protected override void OnCreate()
    {
        notifier = Runtime.Current.Services.TryResolve<INotifier>() ?? DesktopNotifier.OnThisMachine();
        DisableShowing();
    }

    protected override void OnFocus(bool focus)
    {
        if (focus)
            DisableShowing();
        else
            EnableShowing();
    }

    protected override void OnFrame() => notifier.ShowDue(Time.LocalNow);

    /// <summary>Clears the reminders on the screen and parks all three.</summary>
    public void DisableShowing()
    {
        notifier.CancelDisplayed();
        foreach (var type in Types)
            AddAndroidNotification(type, DateTime.MaxValue);
    }

    /// <summary>Arms each reminder whose ready time is now or later; one that has passed stays parked.</summary>
    public void EnableShowing()
    {
        var now = Time.LocalNow;
        foreach (var type in Types)
        {
            var ready = ReadyTime(type);
            if (ready >= now)
                AddAndroidNotification(type, ready);
        }
    }

    /// <summary>Registers the reminder of <paramref name="type"/> to show at <paramref name="time"/>, replacing the one before.</summary>
    public void AddAndroidNotification(NotificationType type, DateTime time)
    {
        RegisterChannel();
        var texts = LevelSettings.Current.notifications;
        switch (type)
        {
            case NotificationType.chest:
                AndroidNotificationHandler(chestID, time, texts.chestReady);
                break;
            case NotificationType.quest:
                AndroidNotificationHandler(questID, time, texts.dailyQuestReady);
                break;
            case NotificationType.roulette:
                AndroidNotificationHandler(rouletteID, time, texts.rouletteReady);
                break;
        }
    }

    public void AndroidNotificationHandler(int notId, DateTime time, string message) =>
        notifier.Schedule(notId, ChannelId, AndroidNotification(time, message));

    public static LocalNotification AndroidNotification(DateTime time, string message) => new(Title, message, time, "small", "large");

    public void RegisterChannel() => notifier.RegisterChannel(new(ChannelId, "Brawlvane", "Notifications", 4));

    public void TestNotification()
    {
    }

    private static DateTime ReadyTime(NotificationType type)
    {
        var profile = PlayerGlobalSettings.Instance;
        return type switch
        {
            NotificationType.chest => profile.chestTime,
            NotificationType.quest => profile.questTime,
            _ => profile.rouletteTime,
        };
    }
}
