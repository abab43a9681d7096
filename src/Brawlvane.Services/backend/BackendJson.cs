using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Brawlvane.Services.Backend;

/// <summary>The one JSON form of backend bodies, on both ends: camel-case keys, dates in universal time.</summary>
public static class BackendJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        // Dictionary keys are data, such as title-data names, and keep their case.
        ContractResolver = new DefaultContractResolver { NamingStrategy = new CamelCaseNamingStrategy() },
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Include,
    };

    public static string Write<T>(T value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>Reads a body; a malformed one throws <see cref="JsonException"/>.</summary>
    public static T Read<T>(string body) =>
        JsonConvert.DeserializeObject<T>(body, Settings) ?? throw new JsonSerializationException("The body is empty.");
}
