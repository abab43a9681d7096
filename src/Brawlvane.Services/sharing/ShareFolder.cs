namespace Brawlvane.Services.Sharing;

/// <summary>
/// The desktop's way of sharing: each post is saved in a folder as a text file and, when it has one, its picture, for
/// the player to post wherever they like. The player never leaves the game, so it is back at once.
/// </summary>
public sealed class ShareFolder(string folder) : IShareProvider
{
    public string Folder => folder;

    /// <summary>The text file of the last post; null before the first.</summary>
    public string? LastPost { get; private set; }

    public void Share(SharePost post, Action done)
    {
        Directory.CreateDirectory(folder);
        var name = $"post-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        LastPost = Path.Combine(folder, name + ".txt");
        File.WriteAllText(LastPost, post.Text);
        if (post.Picture is { } picture)
            File.WriteAllBytes(Path.Combine(folder, name + Path.GetExtension(post.PictureName)), picture);
        done();
    }
}
