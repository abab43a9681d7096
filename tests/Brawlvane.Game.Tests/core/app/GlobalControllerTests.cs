/*
 * Builds the global root twice in one scene and a third time in the next, and checks that the
 * first one outlives them. The controller, the audio manager and the profile must remain the same
 * objects throughout.
 */
namespace Brawlvane.Game.Tests;

public sealed class GlobalControllerTests
{
    [Fact]
    public void A_second_root_removes_itself_and_the_first_keeps_the_records_and_the_music()
    {
        using var run = new HeadlessRun();
        SceneObject first = null!, second = null!;
        run.Open(() =>
        {
            first = new SceneObject("Global");
            GlobalControllerBuilder.AddTo(first);
            AudioRig.AddTo(first);
            second = new SceneObject("Global");
            GlobalControllerBuilder.AddTo(second);
            AudioRig.AddTo(second);
        });
        // Taken before the scene change, so the later check shows that the third root did not load
        // a new profile.
        var profile = PlayerGlobalSettings.Instance;

        run.Open(() => GlobalControllerBuilder.AddTo(new SceneObject("Global")), "Menu");

        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first.Get<GlobalController>(), GlobalController.instance);
        Assert.Same(first.Get<AudioManager>(), AudioManager.instance);
        Assert.Same(profile, PlayerGlobalSettings.Instance);
        Assert.Single(Scenes.FindAll<GlobalController>());
    }
}
