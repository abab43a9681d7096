using Brawlvane.Combat;
using Brawlvane.Core;
using Brawlvane.Engine.UI;

namespace Brawlvane.Game;

/// <summary>The main menu.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    // TODO: build the menu itself; so far the logo and a button straight into the arena.
    public static void Build()
    {
        var fight = Kit.Button("Fight", "FIGHT", Look.Primary).Sized(420, 128).At(0, -300);
        fight.Clicked += () => Scenes.Load(Arenas.CityRooftops);
        Kit.Screen("Canvas", Kit.Logo().At(0, 120), fight);
    }
}
