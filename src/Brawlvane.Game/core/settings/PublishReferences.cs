namespace Brawlvane.Core;

/// <summary>The ids under which the game is known to ad networks and stores.</summary>
public sealed class PublishReferences
{
    /// <summary>The game's key with the advert provider, handed over when the provider starts.</summary>
    public string adMediationAppKey => Content.Config<string>("adAppKey");
}
