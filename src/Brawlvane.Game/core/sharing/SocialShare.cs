using Brawlvane.Services.Sharing;

namespace Brawlvane.Core;

/// <summary>Posts the game's store link, or the promotional picture with a text, through the player's way of sharing.</summary>
public sealed class SocialShare : Component
{
    /// <summary>The packaged picture, and where its copy is kept in the data folder.</summary>
    public const string PromoPicture = "sharing/Promo.jpg";

    public static string PromoCopy => Path.Combine(App.DataFolder, "Promo", "Promo.jpg");

    /// <summary>Posts the store link under the link text; what comes of it changes nothing.</summary>
    public void PostToFacebook()
    {
        var settings = LevelSettings.Current;
        Share(new SharePost($"{settings.facebookLinkText}\n{settings.facebookPostLink}"), FeedCallback);
    }

    public void FeedCallback()
    {
    }

    /// <summary>Shares the promotional picture with its text. The picture is copied into the data folder once.</summary>
    public void PostOnInstagram()
    {
        var copy = PromoCopy;
        byte[]? picture = null;
        try
        {
            if (!File.Exists(copy))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.WriteAllBytes(copy, File.ReadAllBytes(Content.Path(PromoPicture)));
            }
            picture = File.ReadAllBytes(copy);
        }
        catch (Exception failure) when (RecordFile.IsDiskFailure(failure))
        {
            Log.Warning($"The promotional picture could not be copied, so the text goes alone: {failure.Message}");
        }
        Share(new SharePost(LevelSettings.Current.instagramText, picture, "Promo.jpg"), () => { });
    }

    private static void Share(SharePost post, Action done) =>
        (Runtime.Current.Services.TryResolve<IShareProvider>() ?? throw new InvalidOperationException("No way to share is bound."))
        .Share(post, done);
}
