namespace Brawlvane.Engine;

public enum PictureFormat { Png, Jpeg }

/// <summary>Draws the current frame off screen. The host binds it; a game without a window has none.</summary>
public interface IFrameCapture
{
    /// <summary>
    /// Draws the frame as it stands now. Its file, at the screen's size, may be encoded later and elsewhere than on the
    /// game's thread, so that a picture taken in the midst of a fight does not hold the fight up.
    /// </summary>
    FramePicture Capture(bool includeHud, PictureFormat format);
}
