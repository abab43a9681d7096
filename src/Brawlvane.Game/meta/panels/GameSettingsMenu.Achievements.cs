using Brawlvane.Engine.UI;
using Brawlvane.Progression;
using ScrollView = Brawlvane.Engine.UI.ScrollView;

namespace Brawlvane.Meta;

// The achievements panel: its cards, their order and the red dot of its button.
public sealed partial class GameSettingsMenu
{
    /// <summary>The list that holds the achievement cards.</summary>
    public ScrollView? scroll;

    /// <summary>Makes the cards, one more whenever the catalogue has more achievements than the list has cards.</summary>
    public UIPooler? uiPooler;
    public Template? achievementPanel;

    /// <summary>The cards in the order of the catalogue, and each achievement's card.</summary>
    public readonly List<AchievementConstruct> achList = [];
    public readonly Dictionary<AchievementInfo, AchievementConstruct> achDict = [];

    /// <summary>Achievements in the catalogue that the backend sent; none before it has answered.</summary>
    public static int AchievementCount => Achievements.Count;

    /// <summary>Tiers claimed over all achievements, each of an achievement's three counting one.</summary>
    public static int ClaimedAchievementTiers =>
        Achievements.Sum(each => (each.t1claimed ? 1 : 0) + (each.t2claimed ? 1 : 0) + (each.t3claimed ? 1 : 0));

    private static List<AchievementInfo> Achievements =>
        GlobalController.Exists && GlobalController.instance.achievements is { } data ? data.achievements : [];

    /// <summary>The dot shows while a tier is reached whose prize waits.</summary>
    public void CheckRedButton() => redButton?.Active = Achievements.Any(each => each.HasUnclaimedTier);

    public void OpenAchievements()
    {
        if (AchievementCount == 0)
        {
            OpenNoInternet();
            return;
        }
        BackendStats.instance?.SetUserAchievementData();
        OpenBanner(achievementsBanner);
        SetAchievements();
        if (scroll is not null)
        {
            scroll.Stop();
            scroll.Content.AnchoredPosition = Vector2.Zero;
        }
    }

    public void CloseAchievements()
    {
        CloseBanner(achievementsBanner);
        CheckRedButton();
    }

    /// <summary>Gives each card its achievement, then lists the nearest to a prize first and the finished last.</summary>
    public void SetAchievements()
    {
        if (scroll is null)
            return;
        achDict.Clear();
        achList.Clear();
        var content = scroll.Content.Owner;
        var cards = content.Children.ToArray().Select(child => child.Get<AchievementConstruct>()).OfType<AchievementConstruct>().ToList();
        while (cards.Count < Achievements.Count
            && achievementPanel is not null && uiPooler?.CreateNewObject(achievementPanel) is { } made)
            cards.Add(made.Require<AchievementConstruct>());
        var coins = Scenes.Find<CoinsHandler>();
        var souls = Scenes.Find<SoulsHandler>();
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].Owner.Active = i < Achievements.Count;
            if (i >= Achievements.Count)
                continue;
            var card = cards[i];
            (card.currentInfo, card.coinsHandler, card.soulsHandler) = (Achievements[i], coins, souls);
            card.UpdatePanel();
            achDict[Achievements[i]] = card;
            achList.Add(card);
        }
        SortAchievements();
    }

    private void SortAchievements()
    {
        var ordered = achList.Where(card => !card.currentInfo!.t3claimed).OrderByDescending(card => card.percent)
            .ThenByDescending(achList.IndexOf)
            .Concat(achList.Where(card => card.currentInfo!.t3claimed));
        var index = 0;
        foreach (var card in ordered)
            card.Owner.SiblingIndex = index++;
    }
}
