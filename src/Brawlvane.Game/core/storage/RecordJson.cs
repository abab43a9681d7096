using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Core;

/// <summary>
/// The JSON inside saved records. A record's public fields, and private ones marked [JsonProperty], are stored in
/// declaration order; [JsonIgnore] keeps a field out. Properties are never stored.
/// </summary>
public sealed class RecordJson
{
    /// <summary>The form of <see cref="SaveManager"/>: two spaces, closed by the keys "name" and "hideFlags".</summary>
    public static readonly RecordJson Full = new(indentation: 2, simple: false, closingKeys: true);

    /// <summary>The form of the records that are only ever plain files: that of <see cref="Full"/> without its closing keys.</summary>
    public static readonly RecordJson Bare = new(indentation: 2, simple: false, closingKeys: false);

    /// <summary>The form of <see cref="LoadManager"/>: four spaces, and no dates or maps.</summary>
    public static readonly RecordJson Simple = new(indentation: 4, simple: true, closingKeys: false);

    private readonly int indentation;
    private readonly bool closingKeys;
    private readonly JsonSerializerSettings settings;
    private readonly JsonSerializerSettings restoring;

    private RecordJson(int indentation, bool simple, bool closingKeys)
    {
        this.indentation = indentation;
        this.closingKeys = closingKeys;
        settings = new() { ContractResolver = new RecordContract(simple), DateParseHandling = DateParseHandling.None };
        restoring = new() { ContractResolver = new RecordContract(simple, replaceMaps: true), DateParseHandling = DateParseHandling.None };
    }

    public string Write(object record)
    {
        var serializer = JsonSerializer.Create(settings);
        var tree = JObject.FromObject(record, serializer);
        if (closingKeys)
        {
            tree.TryAdd("name", "");
            tree.TryAdd("hideFlags", 0);
        }

        var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        tree.WriteTo(new JsonTextWriter(text) { Formatting = Formatting.Indented, Indentation = indentation });
        return text.ToString();
    }

    /// <summary>
    /// Sets the fields that the text names: nested records and maps are filled in place, lists are replaced.
    /// Bad text throws and leaves the fields as they were.
    /// </summary>
    public void Fill(object record, string json)
    {
        // Filling alone would accept an empty text, and a cut one up to the cut.
        JObject.Parse(json);

        var before = Write(record);
        try
        {
            JsonConvert.PopulateObject(json, record, settings);
        }
        catch
        {
            // A map keeps the entries that the failed fill gave it, so it is put back whole.
            JsonConvert.PopulateObject(before, record, restoring);
            throw;
        }
    }
}
