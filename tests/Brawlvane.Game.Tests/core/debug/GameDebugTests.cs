/*
 * Checks that GameDebug reads its "isOn" preference only for a requested line, that -5 switches it
 * on and 0 off, and that no line reaches the log either way.
 */
namespace Brawlvane.Game.Tests;

public sealed class GameDebugTests
{
    [Fact]
    public void The_switch_is_read_only_for_a_requested_line_and_nothing_is_ever_written()
    {
        using var run = new HeadlessRun();
        Assert.False(GameDebug.IsDebugOn);

        Prefs.SetInt("isOn", -5);
        GameDebug.LogError("not asked for", false);
        Assert.False(GameDebug.isOn);
        GameDebug.LogError("asked for", true);
        Assert.True(GameDebug.isOn);

        Prefs.SetInt("isOn", 0);
        GameDebug.LogWarning("asked for", true);
        Assert.False(GameDebug.isOn);
        Assert.Empty(run.Logged);
    }
}
