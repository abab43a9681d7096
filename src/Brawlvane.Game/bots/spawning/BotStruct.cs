using Brawlvane.Progression;

namespace ArtificialIntelligence;

/// <summary>A bot that an arena knows: its hero, its template, and whether a test set-up brings it.</summary>
public readonly record struct BotStruct(HeroType heroType, Template botPrefab, bool useThisBot = false);
