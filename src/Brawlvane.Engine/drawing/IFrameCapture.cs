namespace Brawlvane.Engine;

public enum PictureFormat { Png, Jpeg }

/// <summary>Draws the current frame off screen. The host binds it; a game without a window has none.</summary>
public interface IFrameCapture
{
    /// <returns>The encoded picture, at the screen's size.</returns>
    byte[] Capture(bool includeHud, PictureFormat format);
}
