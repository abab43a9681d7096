using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Brawlvane.Engine.Audio;

/// <summary>
/// A sound file, <c>content/audio/ID.ogg</c>, which a content file names by its id. Only the host decodes it; the game needs
/// no more than its length.
/// </summary>
[JsonConverter(typeof(IdConverter))]
public sealed class AudioClip
{
    // Clips never change, so every game in the process can share them.
    private static readonly ConcurrentDictionary<string, AudioClip> clips = new();

    private AudioClip(string id)
    {
        Id = id;
        Path = Content.Path($"audio/{id}.ogg");
        if (!File.Exists(Path))
        {
            throw new ContentException(Path, "the file is missing");
        }

        Length = OggVorbis.ReadLength(Path) ?? throw new ContentException(Path, "not a whole Ogg Vorbis file");
    }

    /// <summary>The file's path under <c>content/audio</c> without its extension, such as "ui/click".</summary>
    public string Id { get; }

    /// <summary>The file's full path.</summary>
    public string Path { get; }

    /// <summary>Playing time in seconds.</summary>
    public float Length { get; }

    /// <summary>The clip of that id, always the same object.</summary>
    /// <exception cref="ContentException">The file is missing or damaged.</exception>
    public static AudioClip Get(string id) => clips.GetOrAdd(id, static key => new AudioClip(key));

    /// <summary>Has the sound device get ready for this clip. A whole tune takes it about half a second.</summary>
    public void Prepare() => Runtime.Current.Services.TryResolve<IAudioOutput>()?.Prepare(this);

    public override string ToString() => Id;

    private sealed class IdConverter : JsonConverter<AudioClip>
    {
        public override AudioClip? ReadJson(JsonReader reader, Type type, AudioClip? old, bool hasOld, JsonSerializer serializer)
        {
            try
            {
                return reader.Value is null ? null : Get($"{reader.Value}");
            }
            catch (ContentException failure)
            {
                throw new JsonSerializationException($"{failure.Message}. Path '{reader.Path}'.");
            }
        }

        public override void WriteJson(JsonWriter writer, AudioClip? value, JsonSerializer serializer) =>
            writer.WriteValue(value?.Id);
    }
}
