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

    // TODO: pick share texts and record the ready times of the reminders.
}
