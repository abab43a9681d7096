namespace Brawlvane.Core;

/// <summary>Texts of the reminders and of shared results.</summary>
public sealed class Notifications
{
    /// <summary>One of these opens the post about a won match.</summary>
    public required string[] shareWinText;

    /// <summary>One of these opens the post about a lost match.</summary>
    public required string[] shareLoseText;

    /// <summary>Heading of every reminder.</summary>
    public required string title;

    public required string rouletteReady;

    public required string chestReady;

    public required string dailyQuestReady;

    /// <summary>Records when the next daily gift is ready, <paramref name="delayMinutes"/> from now.</summary>
    public void ChestNotification(int delayMinutes) => Record(NotificationType.chest, delayMinutes);

    /// <summary>Records when the next daily quests arrive.</summary>
    public void QuestNotification(int delayMinutes) => Record(NotificationType.quest, delayMinutes);

    /// <summary>Records when the next free spin is ready.</summary>
    public void RouletteReady(int delayMinutes) => Record(NotificationType.roulette, delayMinutes);

    public string GetShareWinText() => ShareText(shareWinText);

    public string GetShareLoseText() => ShareText(shareLoseText);

    /// <summary>
    /// Only the ready time is kept now; the reminder stays parked until the game loses focus, so that nothing shows while
    /// it is on screen.
    /// </summary>
    private static void Record(NotificationType type, int delayMinutes)
    {
        var profile = PlayerGlobalSettings.Instance;
        var ready = Time.LocalNow.AddMinutes(delayMinutes);
        switch (type)
        {
            case NotificationType.chest:
                profile.chestTime = ready;
                break;
            case NotificationType.quest:
                profile.questTime = ready;
                break;
            case NotificationType.roulette:
                profile.rouletteTime = ready;
                break;
        }
        profile.SaveToDefaultPath();
        if (GlobalController.Exists && GlobalController.instance.notifications is { IsDestroyed: false } wrapper)
            wrapper.AddAndroidNotification(type, DateTime.MaxValue);
    }

    /// <summary>One of the texts, each as likely, then the invitation with the link. With no texts, the invitation alone.</summary>
    private static string ShareText(string[] texts)
    {
        var link = LevelSettings.Current.facebookLinkText;
        return texts.Length == 0 ? link : Rng.Pick(texts) + "\n\n" + link;
    }
}
