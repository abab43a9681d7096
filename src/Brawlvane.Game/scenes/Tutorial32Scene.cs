namespace Brawlvane.Game;

/// <summary>The last tutorial.</summary>
public static class Tutorial32Scene
{
    public const string Name = "Tutorial_3.2";

    // TODO: build the lesson's arena and its pieces; only the backdrop and the logo stand so far.
    public static void Build() => Kit.Screen("Canvas", Kit.Logo());
}
