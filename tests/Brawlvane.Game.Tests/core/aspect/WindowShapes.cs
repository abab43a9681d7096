namespace Brawlvane.Game.Tests;

/// <summary>The shapes of window a player meets most: 4:3, 16:9 and 21:9.</summary>
public static class WindowShapes
{
    public static TheoryData<int, int> All => new() { { 1024, 768 }, { 1280, 720 }, { 2560, 1080 } };
}
