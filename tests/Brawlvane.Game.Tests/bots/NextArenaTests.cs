/*
 * Checks which arena GetLevel names next, given the number of bot games on record and the levels
 * already played. The easy list is followed in order and starts again, its record emptied, once it
 * is used up; with 12 games the normal list is used instead.
 */
using ArtificialIntelligence.Data;

namespace Brawlvane.Game.Tests.Bots;

public sealed class NextArenaTests
{
    /// <summary>
    /// In the last case N1 is the only unplayed level, so the draw has one possible result.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "E1" }, "E2", new[] { "E1" })]
    [InlineData(0, new[] { "E1", "E2", "E3" }, "E1", new string[0])]
    [InlineData(12, new[] { "N2" }, "N1", new[] { "N2" })]
    public void The_next_bot_arena_follows_the_easy_list_then_draws_an_unplayed_normal_one(int games, string[] played,
        string next, string[] playedAfter)
    {
        using var game = TestGame.Boot();
        var levels = LevelSettings.Current.botLevels;
        (levels.easeLevelNames, levels.levelNames) = (["E1", "E2", "E3"], ["N1", "N2"]);
        var profile = PlayerGlobalSettings.Instance;
        var normal = games > 11;
        (normal ? profile.levelsPlays : profile.easyLevelsPlays).AddRange(played);
        if (games > 0)
            LoadManager.SaveBinary(new AIEasy { gameWithBotPlayed = games }, BotAssetManager.RecordName, BotAssetManager.Folder);

        var chooser = new Project.SceneManager.SceneManager();
        Assert.Equal(next, chooser.GetLevel());
        Assert.Equal(playedAfter, normal ? profile.levelsPlays : profile.easyLevelsPlays);
    }
}
