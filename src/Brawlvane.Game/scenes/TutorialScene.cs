namespace Brawlvane.Game;

/// <summary>The first tutorial.</summary>
public static class TutorialScene
{
    public const string Name = "Tutorial 1";

    // TODO: build the tutorial's arena and lessons; only the backdrop and the logo stand so far.
    public static void Build() => Kit.Screen("Canvas", Kit.Logo());
}
