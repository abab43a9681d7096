using Brawlvane.Core;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Game.Tests.Meta;

public sealed class QuestPanelTests
{
    private static DailyQuestData Data => DailyQuestData.Instance;

    private static DailyQuestInfo Today(int slot) => DailyQuestList.Quests.First(quest => quest.index == Data.todaysQuests[slot]);

    private static MatchGame WithQuests()
    {
        var match = new MatchGame();
        // The catalogue comes with the login and the first period with the backend's time, which draws anew.
        match.Game.UntilAnswered(() => Data.todaysQuests.Count == 3 && Data.lastResetTime > DateTime.MinValue);
        return match;
    }

    /// <summary>Plays the statistic up to the quest's target, as the fight and the menu would report it.</summary>
    private static void Complete(DailyQuestInfo quest)
    {
        for (var i = quest.GetCurrentPoints(); i < quest.points; i++)
        {
            if (DailyQuestList.IsIntValue(quest.statName))
                Data.AddStatistic(quest.statName, 1);
            else
                Data.AddStatistic(quest.statName, $"thing {i}");
        }
    }

    private static void OpenQuests(TestGame game)
    {
        game.Click("Quests");
        game.Seconds(0.5f);
    }

    [Fact]
    public void A_done_quest_lights_the_dot_pays_once_then_once_more_after_a_video_and_counts_once()
    {
        using var match = WithQuests();
        var game = match.Game;
        var panels = Scenes.Find<GameSettingsMenu>()!;
        var quest = Today(2);
        var (coins, souls) = (MatchGame.Profile.points, MatchGame.Profile.souls);

        OpenQuests(game);
        Assert.True(game.Shows(quest.desc));
        Assert.Equal(3, game.VisibleButtons.Count(name => name == "SwapQuest"));
        Assert.False(panels.questRedButton!.Active);
        game.Press(Key.Escape);
        game.Seconds(0.5f);

        Complete(quest);
        panels.CheckRedQuestButton();
        Assert.True(panels.questRedButton.Active);
        OpenQuests(game);
        Assert.Equal(2, game.VisibleButtons.Count(name => name == "SwapQuest"));
        game.Click("ClaimQuest");
        var card = Scenes.FindAll<QuestConstruct>().Single(shown => shown.currentInfo == quest);
        card.ClaimButton(quest.cPrize, quest.sPrize);
        game.Seconds(2);
        Assert.Equal((coins + quest.cPrize, souls + quest.sPrize), (MatchGame.Profile.points, MatchGame.Profile.souls));
        Assert.Equal(1, LocalStatsData.Instance.GetLocalStat(LocalStat.quests));

        game.Click("ClaimQuestMore");
        game.Until(() => !game.Shows("GAME TIP"), seconds: AdCard.VideoSeconds + 0.5f);
        card.AddPrize(quest.cPrize, quest.sPrize, true);
        game.Seconds(2);
        Assert.Equal((coins + 2 * quest.cPrize, souls + 2 * quest.sPrize), (MatchGame.Profile.points, MatchGame.Profile.souls));
        Assert.DoesNotContain("ClaimQuestMore", game.VisibleButtons);
        Assert.DoesNotContain("ClaimQuest", game.VisibleButtons);
        Assert.Equal(1, LocalStatsData.Instance.GetLocalStat(LocalStat.quests));

        game.Press(Key.Escape);
        game.Seconds(0.5f);
        Assert.False(panels.questRedButton.Active);
    }

    [Fact]
    public void A_swap_shows_a_quest_of_the_same_kind_at_once_and_that_slot_cannot_swap_again_this_period()
    {
        using var match = WithQuests();
        var game = match.Game;
        var before = Data.todaysQuests.ToList();

        OpenQuests(game);
        game.Click("SwapQuest");
        game.Until(() => !game.Shows("GAME TIP"), seconds: AdCard.VideoSeconds + 0.5f);
        game.Frames(2);

        var slot = Enumerable.Range(0, 3).Single(i => Data.todaysQuests[i] != before[i]);
        var swapped = DailyQuestList.Quests.First(quest => quest.index == before[slot]);
        Assert.Equal(swapped.type, Today(slot).type);
        Assert.True(game.Shows(Today(slot).desc));
        Assert.False(game.Shows(swapped.desc));

        game.Press(Key.Escape);
        game.Seconds(0.5f);
        OpenQuests(game);
        var cards = Scenes.FindAll<QuestConstruct>();
        Assert.Equal(3, cards.Count);
        Assert.All(cards, card => Assert.Equal(card.index != slot, card.nextQuestBut.Interactable));
        Assert.True(Data.IsChanged(slot));
    }

    [Fact]
    public void The_statistics_show_battles_as_bots_over_online_and_each_counter()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var stats = LocalStatsData.Instance;
        stats.Clear();
        foreach (var stat in (LocalStat[])[LocalStat.pve, LocalStat.pve, LocalStat.pvp, LocalStat.victories, LocalStat.hand, LocalStat.hand, LocalStat.hand])
            stats.AddLocalStat(stat);
        game.UntilAnswered(() => GlobalController.instance.achievements!.loaded);

        game.Click("Statistics");
        game.Seconds(0.5f);

        var shown = Scenes.Find<LocalStatsMenu>()!.entries.ToDictionary(entry => entry.stat, entry => entry.value.Text);
        Assert.Equal("2/1", shown[LocalStat.pve]);
        Assert.Equal("1", shown[LocalStat.victories]);
        Assert.Equal("3", shown[LocalStat.hand]);
        Assert.Equal("0", shown[LocalStat.quests]);
        Assert.Equal($"0/{3 * GameSettingsMenu.AchievementCount}", shown[LocalStat.achievements]);
        Assert.NotEqual(0, GameSettingsMenu.AchievementCount);
        Assert.True(game.Shows("KNOCKOUTS BARE-HANDED"));
    }
}
