using Brawlvane.Combat;
using Brawlvane.Core;

namespace Project.SceneManager;

/// <summary>Chooses the arena of the next bot match.</summary>
public sealed class SceneManager
{
    // TODO: remember the arenas played, and draw among the unplayed normal ones once the bots have got harder.
    /// <summary>The scene name of the next bot arena.</summary>
    public string GetLevel() => LevelSettings.Current.botLevels.easeLevelNames is [var first, ..] ? first : Arenas.All[0];
}
