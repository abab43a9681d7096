namespace Brawlvane.Game;

/// <summary>The third tutorial, which the menu starts.</summary>
public static class Tutorial31Scene
{
    public const string Name = "Tutorial_3.1";

    // TODO: build the lesson's arena and its pieces; only the backdrop and the logo stand so far.
    public static void Build() => Kit.Screen("Canvas", Kit.Logo());
}
