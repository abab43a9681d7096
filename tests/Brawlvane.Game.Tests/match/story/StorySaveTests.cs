/*
 * Checks, through a save and a reload, that a lost story level takes one level back when the
 * player is past the point of no return.
 */
namespace Brawlvane.Game.Tests.Story;

public sealed class StorySaveTests
{
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(10, 10, 10)]
    [InlineData(11, 10, 10)]
    [InlineData(14, 10, 13)]
    [InlineData(14, 14, 14)]
    public void A_loss_costs_one_level_only_past_the_point_of_no_return(int lost, int pointOfNoReturn, int next)
    {
        using var run = new HeadlessRun();
        var story = SaveFile.Instance.storySaveSettings;
        story.pointOfNoReturn = pointOfNoReturn;
        // The wins start from level 0, so 14 of them put the loss on level 14; with the point at
        // 10 that leaves 13, with it at 14 nothing changes.
        for (var i = 0; i < lost; i++)
            story.RecordWin($"level {story.ChooseLevel()}");

        var costsLevel = story.RecordLoss($"level {story.ChooseLevel()}");
        SaveFile.Instance.Save();
        SaveFile.Instance.Load();

        Assert.Equal((next < lost, next < lost), (costsLevel, story.ShowAnimationDown));
        Assert.Equal(costsLevel ? 1 : 0, story.loosesPerLevel.ElementAtOrDefault(lost));
        // Both the map and the launcher ask, and only the first may take the level back.
        Assert.Equal((next, next), (story.ChooseLevel(), story.ChooseLevel()));

        story.RecordWin($"level {next}");
        Assert.Equal(next + 1, story.ChooseLevel());
    }
}
