using ArtificialIntelligence;
using Brawlvane.Bots;
using Brawlvane.Combat;
using Brawlvane.Match;
using Flopnik.Settings;

namespace Brawlvane.Game;

/// <summary>A story level: an arena's layout under the level's own scene name, with the bots that the level lists.</summary>
public static class StoryLevelScene
{
    public static Action Builder(StoryLevel level) => () =>
    {
        // A story level is always fought against bots, so the arena builds their path grid however it was reached.
        StaticSettings.IsThisGameThisBot = true;
        ArenaBuilder.Build(level.LevelName, level.arena);
        if (Scenes.Find<Grid>(includeInactive: true) is { } grid)
            grid.isOverrideStaticSettings = true;
        if (Scenes.Find<BotCustomizer>(includeInactive: true) is { } bots)
            bots.IsOverrideBotInstantiatingAsset = true;
    };
}
