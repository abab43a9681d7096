using System.Globalization;
using Brawlvane.Engine.UI;
using Brawlvane.Services.Sharing;

namespace Brawlvane.Core;

/// <summary>
/// Shares by saving: the picture and the text go into a folder of the home folder, and a notice says where. As a
/// phone's share sheet does, the notice takes the game's focus, which comes back when the player dismisses it.
/// </summary>
public sealed class LocalShare : IShareProvider
{
    /// <summary>In front of the screens and the store, behind the adverts.</summary>
    public const int SortOrder = 890;

    private ShareNotice? notice;

    /// <summary>Where shared posts are kept, beside the save folder so that the first-start wipe leaves them.</summary>
    public static string Folder => Path.Combine(App.Home, "shared");

    public void Share(SharePost post, Action done)
    {
        if (notice is not { IsDestroyed: false })
            notice = ShareNotice.Build();
        notice.Show(Save(post), done);
    }

    /// <returns>What the notice says: where the post went, or why it could not be saved.</returns>
    private static string Save(SharePost post)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var name = FreeName(Time.LocalNow.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture));
            File.WriteAllText(Path.Combine(Folder, name + ".txt"), post.Text);
            if (post.Picture is { Length: > 0 } picture)
                File.WriteAllBytes(Path.Combine(Folder, name + Path.GetExtension(post.PictureName)), picture);
            return $"Saved as \"{name}\"\nin {Folder}";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A share could not be saved: {failure.Message}");
            return $"Could not save in {Folder}: {failure.Message}";
        }
    }

    /// <summary>The stamp, numbered when posts of the same second are there already.</summary>
    private static string FreeName(string stamp)
    {
        var name = "Brawlvane " + stamp;
        for (var count = 2; Directory.EnumerateFiles(Folder, name + ".*").Any(); count++)
            name = $"Brawlvane {stamp} ({count.ToString(CultureInfo.InvariantCulture)})";
        return name;
    }
}
