namespace Brawlvane.Core;

/// <summary>The ids under which the game is known to ad networks and stores.</summary>
public sealed class PublishReferences
{
    /// <summary>The game's key with the advert provider, handed over when the provider starts.</summary>
    public string adMediationAppKey => Content.Config<string>("adAppKey");

    /// <summary>The game's id in the store whose page the rating request opens.</summary>
    public string iOSAppID => AppId;

    public static string AppId => Content.Config<string>("applicationId");

    /// <summary>The store's page of the app with the id <paramref name="appId"/>.</summary>
    public static string StorePage(string appId) =>
        $"{Content.Config<string>("storeAddress")}/store/apps/details?id={Uri.EscapeDataString(appId)}";
}
