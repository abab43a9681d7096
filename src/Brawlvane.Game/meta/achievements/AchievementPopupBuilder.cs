using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>Builds the pop-up of new tiers: a ribbon over a row of medals and a row of quests finished, near the top of the screen.</summary>
public static class AchievementPopupBuilder
{
    /// <param name="top">Canvas units from the top of the screen to the pop-up's top edge.</param>
    public static AchievementList AddTo(AchievementList list, UiElement parent, float top = 140)
    {
        var row = Kit.Row();
        row.Owner.Name = "NewTiers";
        row.Owner.Active = false;
        var quests = Kit.Row();
        quests.Owner.Name = "FinishedQuests";
        quests.Owner.Active = false;
        var ribbon = Kit.Title("WELL DONE!");
        var panel = Kit.Panel("NewAchievements", ribbon, row, quests).At(Anchor.Top, 0, -top);
        panel.CatchesPointer = false;
        // Whole, since it may open over a busy screen (the results, the hero store, a roulette's spin) whose words
        // would read through it; and in front of it, whichever opened first.
        panel.Owner.Add(new UiGroup());
        panel.Owner.Add(new Overlay());
        panel.Owner.Add(new PlayAchievementSound());
        parent.With(panel);
        list.newAchPanel = panel.Owner.Add(new LayoutTween());
        list.newAchPanel.Alpha = 0;
        list.tapeS = [ribbon.Owner.Add(new LayoutTween())];
        list.sound = panel.Owner.Require<PlayAchievementSound>();
        panel.Owner.Active = false;
        list.achLayout = row.Owner.Require<UiRect>();
        list.questLayout = quests.Owner.Require<UiRect>();
        return list;
    }
}
