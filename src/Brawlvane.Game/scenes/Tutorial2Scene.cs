namespace Brawlvane.Game;

/// <summary>The second tutorial.</summary>
public static class Tutorial2Scene
{
    public const string Name = "Tutorial 2";

    // TODO: build the lesson's arena and its pieces; only the backdrop and the logo stand so far.
    public static void Build() => Kit.Screen("Canvas", Kit.Logo());
}
