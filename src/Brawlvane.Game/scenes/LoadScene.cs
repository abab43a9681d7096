using Brawlvane.Engine.UI;
using Brawlvane.Match;

namespace Brawlvane.Game;

/// <summary>The loading scene: the versus screen while the match is prepared, and the way back.</summary>
public static class LoadScene
{
    public const string Name = GameManagers.LevelManager.LoadScene;

    public static void Build()
    {
        new SceneObject("Context").Add(new SettingsInstaller());
        var canvas = Kit.Screen("Canvas");
        var versus = VersusScreen.Build(canvas);
        var launcher = new SceneObject("Launcher");
        launcher.Add(new Brawlvane.Engine.Network.NetworkView());
        var starter = launcher.Add(new Launcher { avatars = versus });
        var back = Kit.Button("Back", Icon.Back).At(Anchor.TopLeft, 40, -40).In(canvas);
        back.Clicked += starter.BackButton;
        Fader.Build();
    }
}
