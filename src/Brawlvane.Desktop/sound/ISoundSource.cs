using Microsoft.Xna.Framework.Audio;

namespace Brawlvane.Desktop;

/// <summary>What a voice plays: a clip unpacked whole, or a long one unpacked as it plays.</summary>
internal interface ISoundSource
{
    /// <summary>Whether a sound that does not repeat has played to its end.</summary>
    bool Ended { get; }

    /// <summary>The device's instance of the sound; it repeats when <paramref name="loop"/> is set.</summary>
    SoundEffectInstance CreateInstance(bool loop);

    /// <summary>Call once a frame while the sound plays.</summary>
    void Feed();

    /// <summary>The highest level, 0 to 1, from just before to just after a time in seconds; a loop's time wraps.</summary>
    float PeakAround(double seconds, bool loop);
}
