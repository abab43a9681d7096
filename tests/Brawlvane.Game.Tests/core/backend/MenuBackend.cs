using Brawlvane.Services.Backend;
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests;

/// <summary>A practised player's home, opened in the menu against a backend that the test gives.</summary>
public sealed class MenuBackend : IDisposable
{
    public string Home { get; } = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    /// <param name="wins">The wins counted towards online play.</param>
    public MenuBackend(int wins = 5)
    {
        PractisedPlayer.WriteTo(Home);
        using var edit = new HeadlessRun(home: Home);
        PlayerGlobalSettings.Instance.winCountForAds = wins;
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
    }

    /// <param name="backend">Without one, the game's built-in backend.</param>
    public TestGame Open(IBackendLink? backend)
    {
        var game = new TestGame(Home);
        if (backend is not null)
            game.Runtime.Services.Bind(backend);
        BrawlvaneGame.Start(game.Runtime);
        game.Until(() => Scenes.ActiveName == MenuScene.Name);
        return game;
    }

    public void Dispose() => Directory.Delete(Home, recursive: true);
}
