namespace Brawlvane.Core;

/// <summary>What a reminder is about.</summary>
public enum NotificationType
{
    chest = 0,
    quest = 1,
    roulette = 2,
}
