using Brawlvane.Core;

namespace Brawlvane.Game;

/// <summary>The main menu.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    // TODO: build the menu itself; only the backdrop and the logo stand so far.
    public static void Build() => Kit.Screen("Canvas", Kit.Logo());
}
