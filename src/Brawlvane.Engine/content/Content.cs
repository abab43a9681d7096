using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Engine;

/// <summary>The game's own files: art, sound, tuning and configuration.</summary>
public static class Content
{
    private const string ConfigFile = "config.json";

    private static readonly Lazy<string> root = new(FindRoot);
    private static readonly JsonSerializerSettings strict = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ContractResolver = ReflectedContracts.Shared,
        Converters = { new ColorConverter() },
    };

    /// <summary>The full path of a file in the content folder.</summary>
    public static string Path(string relative) => System.IO.Path.Combine(root.Value, relative);

    /// <summary>Reads a JSON file into a new object. A key that the type lacks is a mistake.</summary>
    public static T Read<T>(string relative) => ReadFile<T>(Path(relative));

    /// <summary>A key of the home folder's config.json or, failing that, of the game's own.</summary>
    public static T Config<T>(string key)
    {
        foreach (var file in (string[])[System.IO.Path.Combine(App.Home, ConfigFile), Path(ConfigFile)])
        {
            if (!File.Exists(file) || ReadFile<JObject>(file)[key] is not { } value)
                continue;
            try
            {
                return value.ToObject<T>() ?? throw new ContentException(file, $"key \"{key}\" has no value");
            }
            catch (Exception failure) when (failure is JsonException or ArgumentException or FormatException)
            {
                throw new ContentException(file, $"key \"{key}\": {failure.Message}", failure);
            }
        }
        throw new ContentException(Path(ConfigFile), $"key \"{key}\" is missing");
    }

    /// <summary>Reads a JSON file from anywhere, as strictly as <see cref="Read{T}"/>.</summary>
    public static T ReadFile<T>(string file)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(file), strict)
                ?? throw new ContentException(file, "the file is empty");
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidCastException or IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, failure.Message, failure);
        }
    }

    /// <summary>A published game has the folder beside it; a built one finds the repository's further up.</summary>
    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = System.IO.Path.Combine(folder.FullName, "content");
            if (File.Exists(System.IO.Path.Combine(candidate, ConfigFile)))
                return candidate;
        }
        throw new ContentException($"content/{ConfigFile}", "not found beside the program");
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override bool CanWrite => false;

        public override Color ReadJson(JsonReader reader, Type type, Color old, bool hasOld, JsonSerializer serializer)
        {
            try
            {
                return Color.Hex($"{reader.Value}");
            }
            catch (FormatException failure)
            {
                throw new JsonSerializationException($"{failure.Message} Path '{reader.Path}'.");
            }
        }

        public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
