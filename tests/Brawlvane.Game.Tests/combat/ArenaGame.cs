using Brawlvane.Combat;
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests;

/// <summary>A practised player in the rooftop arena (or another), with the practice target across from them, once the countdown is over.</summary>
public sealed class ArenaGame : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    public ArenaGame(int scheme = 0, bool premium = false, bool waitForStart = true, string arena = Arenas.CityRooftops)
    {
        PractisedPlayer.WriteTo(home);
        Game = new TestGame(home);
        BrawlvaneGame.Start(Game.Runtime);
        Game.Until(() => Scenes.ActiveName == "Menu");
        PlayerGlobalSettings.Instance.ControlsType = scheme;
        PlayerGlobalSettings.Instance.premium = premium;
        // A premium account ends at its end time, which the menu checks on the backend's clock.
        PlayerGlobalSettings.Instance.premiumTime = premium ? DateTime.MaxValue : default;
        Game.Open(arena);
        Game.Frames(4);
        if (waitForStart)
            Game.Until(() => Flopnik.Settings.StaticSettings.IsGameStarted);
    }

    public TestGame Game { get; }

    public static DualJoystickTouchContoller Touch => DualJoystickTouchContoller.Instance!;

    public static Person.Player Local => Person.Player.LocalPlayerInstance!.Require<Person.Player>();

    public static Person.Player Opponent =>
        Scenes.FindAll<Flopnik.Targets.Target>().First(target => target.type == Flopnik.Targets.TargetType.Bot).Owner.Require<Person.Player>();

    /// <summary>A point of the screen by its share of the width and height, from the lower left.</summary>
    public Vector2 At(float x, float y)
    {
        Game.Runtime.MakeCurrent();
        return Screen.Size * new Vector2(x, y);
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(home, recursive: true);
    }
}
