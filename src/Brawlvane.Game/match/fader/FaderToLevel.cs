namespace Brawlvane.Match;

/// <summary>Darkens the screen and changes scene through the empty passing scene.</summary>
public sealed class FaderToLevel : Component
{
    // TODO: the fade, the passing scene and the synchronised load of online matches.
    public void FadeToLevel(string level) => Scenes.Load(level);
}
