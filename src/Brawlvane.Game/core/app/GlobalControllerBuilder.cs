using Brawlvane.Match;
using Brawlvane.Meta;

namespace Brawlvane.Core;

/// <summary>Wires the game's root object.</summary>
public static class GlobalControllerBuilder
{
    /// <summary>Adds the controller and its services to a root object, which will then outlive scene loads.</summary>
    /// <param name="saveError">The save-error panel: switched off, and under <paramref name="root"/>.</param>
    public static GlobalController AddTo(SceneObject root, SceneObject? saveError = null)
    {
        var controller = root.Add(new GlobalController { saveError = saveError });
        controller.screenshot = root.Add(new Screenshot());
        controller.notifications = root.Add(new NotificationWrapper());
        controller.inet = root.Add(new InetChecker());
        controller.achievements = root.Add(new AchievementListData());
        // The statistics are reported from the menu, the arenas and the results screen alike.
        root.Add(new BackendStats { dataAsset = controller.achievements });
        controller.dailyQuest = root.Add(new DailyQuestList());
        // The offers outlive scene loads with the root; the fight counts kills only while they hold no hit back.
        OfferBanners.AddTo(root);
        return controller;
    }
}
