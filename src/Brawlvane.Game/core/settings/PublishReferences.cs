namespace Brawlvane.Core;

/// <summary>The ids under which the game is known to ad networks and stores.</summary>
public sealed class PublishReferences
{
    // TODO: read the ids from config.json when the ads controller needs them.
}
