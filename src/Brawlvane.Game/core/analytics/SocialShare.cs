using Brawlvane.Services.Sharing;

namespace Brawlvane.Core;

/// <summary>The analytics hub's posts to the photo network and the social feed, which tell of the game.</summary>
public sealed class SocialShare : Component
{
    public const string StoreLink = "Brawlvane: jointed fighters, wild arenas. Come and brawl!";

    /// <summary>The player's way of sharing; on the desktop, a folder in the home folder.</summary>
    public static IShareProvider Provider => Runtime.Current.Services.TryResolve<IShareProvider>()
        ?? Runtime.Current.Services.Bind<IShareProvider>(new ShareFolder(Path.Combine(App.Home, "shared")));

    /// <summary>The promotional post; <paramref name="done"/> comes once the player is back in the game.</summary>
    public void PostOnInstagram(Action done) => Post("Look who joined my team in Brawlvane! #brawlvane", done);

    /// <summary>A post on the feed with the game's link.</summary>
    public void PostToFacebook(Action done) => Post(StoreLink, done);

    private static void Post(string text, Action done) => Provider.Share(new SharePost(text), done);
}
