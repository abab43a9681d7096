namespace Brawlvane.Services.Sharing;

/// <summary>A post to share: its text and, when there is one, a picture in PNG or JPEG.</summary>
public sealed record SharePost(string Text, byte[]? Picture = null, string PictureName = "picture.png");

/// <summary>
/// Hands a post to the player's way of sharing. <paramref name="done"/> comes once, when the player is back in the
/// game, whether the post went out or not.
/// </summary>
public interface IShareProvider
{
    void Share(SharePost post, Action done);
}
