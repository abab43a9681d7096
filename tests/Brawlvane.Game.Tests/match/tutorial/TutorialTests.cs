namespace Brawlvane.Game.Tests;

public class TutorialTests
{
    [Fact]
    public void A_new_player_walks_jumps_takes_the_gun_and_shoots_through_the_first_lesson()
    {
        using var game = TestGame.Boot();
        game.Frames(3);
        game.Click("Accept");
        TutorialPlayer.PlayFirst(game);
        Assert.Equal([-1, 1, 2, 3, 4, 5], TutorialPlayer.Steps(game).Take(6));
    }
}
