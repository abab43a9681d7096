namespace Brawlvane.Match;

/// <summary>The story map: the strip of level cards, the hero's card under the next level, rewards and the start button.</summary>
public sealed class StoryBanner : IOpenBanner
{
    // TODO: the map itself, its rewards and checkpoint, and its start button, which loads the next story level.
    public bool IsOpen { get; private set; }

    public void Open() => IsOpen = true;
}
