namespace Brawlvane.Match;

/// <summary>Fades the screen out and in across a change of scene.</summary>
public sealed class FaderToLevel : Component
{
    // TODO: the fade, and the intermediate scene between rounds.
}
