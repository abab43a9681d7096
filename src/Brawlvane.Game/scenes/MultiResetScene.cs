using Brawlvane.Match;

namespace Brawlvane.Game;

/// <summary>The empty scene that every fade passes through, so that the last scene is gone before the next is built.</summary>
public static class MultiResetScene
{
    public const string Name = FaderToLevel.multiReset;

    public static void Build()
    {
        var fader = Fader.Build(covered: true);
        fader.Owner.Add(new MultiRestart { fader = fader });
    }
}
