using Brawlvane.Meta;
using Brawlvane.Services.Sharing;

namespace Brawlvane.Match;

// Sharing a match from the results screen.
public sealed partial class ResultsHandler
{
    /// <summary>Shares the fight's last moments after a loss, or the results after a win, with a boast or a vow.</summary>
    public void Share()
    {
        if (Runtime.Current.Services.TryResolve<IShareProvider>() is not { } sharing)
            return;
        var picture = lose ? Screenshot.Current?.GetGameplayScreen() : Screenshot.Current?.GetScreenshot();
        DailyQuestData.Instance.AddStatistic(lose ? DailyStatName.postLose : DailyStatName.postWin, 1);
        var settings = LevelSettings.Current;
        var texts = settings.notifications;
        // The texts end on the link's name, so the store link follows them.
        var line = lose ? texts.GetShareLoseText() : texts.GetShareWinText();
        var post = new SharePost($"{line} {settings.facebookPostLink}", picture is { Length: > 0 } ? picture : null, "brawlvane-match.jpg");
        sharing.Share(post, () => { });
        EventsController.instance?.LogShare();
    }
}
