namespace Brawlvane.Engine.Audio;

/// <summary>One playing sound of an <see cref="IAudioOutput"/>. Calls on a voice that has ended do nothing.</summary>
public interface IAudioVoice
{
    /// <summary>Changes the linear gain (0 to 1) and the playing speed (1 is as recorded).</summary>
    void Adjust(float volume, float pitch);

    /// <summary>Ends the sound for good.</summary>
    void Stop();
}
