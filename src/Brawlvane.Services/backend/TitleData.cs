using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Services.Backend;

/// <summary>
/// The title's data as the backend hands it out: one file a key, named after the key. A file that holds a JSON
/// string gives that string; any other JSON gives its text, as the game's readers expect.
/// </summary>
public static class TitleData
{
    /// <summary>Where the game's content keeps the title data, relative to the content folder.</summary>
    public const string ContentFolder = "backend/title";

    public static IReadOnlyDictionary<string, string> Load(string folder)
    {
        var data = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
            return data;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            JToken value;
            try
            {
                value = JToken.Parse(File.ReadAllText(file));
            }
            catch (JsonReaderException failure)
            {
                throw new InvalidDataException($"{file}: {failure.Message}", failure);
            }
            data[Path.GetFileNameWithoutExtension(file)] =
                value.Type == JTokenType.String ? value.Value<string>()! : value.ToString(Formatting.None);
        }
        return data;
    }
}
