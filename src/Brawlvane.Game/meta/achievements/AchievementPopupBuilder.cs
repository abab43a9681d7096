using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>Builds the pop-up of new tiers: a ribbon over a row of medals and a row of quests finished, near the top of the screen.</summary>
public static class AchievementPopupBuilder
{
    public static AchievementList AddTo(AchievementList list, UiElement parent)
    {
        var row = Kit.Row();
        row.Owner.Name = "NewTiers";
        row.Owner.Active = false;
        var quests = Kit.Row();
        quests.Owner.Name = "FinishedQuests";
        quests.Owner.Active = false;
        var panel = Kit.Panel("NewAchievements", Kit.Title("WELL DONE!"), row, quests).At(Anchor.Top, 0, -140);
        panel.CatchesPointer = false;
        panel.Owner.Add(new UiGroup());
        parent.With(panel);
        list.newAchPanel = panel.Owner.Add(new LayoutTween());
        list.newAchPanel.Alpha = 0;
        panel.Owner.Active = false;
        list.achLayout = row.Owner.Require<UiRect>();
        list.questLayout = quests.Owner.Require<UiRect>();
        return list;
    }
}
