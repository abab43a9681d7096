using Brawlvane.Match;
using Managers;

namespace Brawlvane.Combat;

/// <summary>Hands the arena's central objects to every component that asks for them.</summary>
public sealed class ArenaInstaller : Installer
{
    public required ResultsHandler resultsHandler;
    public required HealthDamageManager healthDamageManager;
    public required MultiplayerManager multiplayerManager;
    public required FaderToLevel faderToLevel;
    public required InputSelector inputSelector;
    public required CameraGroupSetup camSetup;
    public required TwoPlayerGunFix twoPlayerGunFix;

    /// <summary>Each fight scene gets fresh match flags.</summary>
    public override void InstallBindings()
    {
        Container.Bind(resultsHandler);
        Container.Bind(healthDamageManager);
        Container.Bind(multiplayerManager);
        Container.Bind(faderToLevel);
        Container.Bind(inputSelector);
        Container.Bind(camSetup);
        Container.Bind(twoPlayerGunFix);
        Container.Bind(new GameplayBools());
    }
}
