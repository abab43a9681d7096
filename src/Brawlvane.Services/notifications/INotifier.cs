namespace Brawlvane.Services.Notifications;

/// <summary>
/// The system's reminders. A reminder is registered under an id on a channel, replacing whatever that id held, and is
/// shown once its time has come.
/// </summary>
public interface INotifier
{
    /// <summary>Makes a channel known. Registering it again changes nothing.</summary>
    void RegisterChannel(NotificationChannel channel);

    void Schedule(int id, string channelId, LocalNotification notification);

    /// <summary>Takes the reminders already shown off the screen; those still to come stay registered.</summary>
    void CancelDisplayed();

    /// <summary>Shows what has come due by <paramref name="now"/>, a local time. The host calls it while it runs.</summary>
    void ShowDue(DateTime now);
}

/// <param name="Importance">From 1, barely noticed, to 5, urgent.</param>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <param name="FireTime">When it shows, as a local time. The largest date never comes.</param>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon);
