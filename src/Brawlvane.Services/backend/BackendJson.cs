using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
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

    private static readonly JsonLoadSettings strictLoad = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Load,
    };

    /// <summary>Reads a body; a malformed one throws <see cref="JsonException"/>.</summary>
    public static T Read<T>(string body) =>
        JsonConvert.DeserializeObject<T>(body, Settings) ?? throw new JsonSerializationException("The body is empty.");

    /// <summary>
    /// Reads a body that must have the form of <typeparamref name="T"/> exactly: members of its names alone, each once,
    /// with values of their own kind (a string for text, a whole number for a number, true or false for a flag), and
    /// nothing after it. A member left out takes its default. Anything else throws <see cref="BodyMismatch"/>, which
    /// says where and why without quoting a value, or <see cref="JsonReaderException"/> for text that is no JSON.
    /// </summary>
    public static T ReadExactly<T>(string body)
    {
        using var reader = new JsonTextReader(new StringReader(body)) { DateParseHandling = DateParseHandling.None, MaxDepth = 16 };
        var token = JToken.ReadFrom(reader, strictLoad);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new BodyMismatch("", "nothing may follow the body");
        }
        Check(token, typeof(T));
        return token.ToObject<T>(JsonSerializer.Create(Settings)) ?? throw new BodyMismatch("", "the body must be an object");
    }

    private static void Check(JToken token, Type type)
    {
        if (token.Type == JTokenType.Null)
        {
            if (type.IsValueType && Nullable.GetUnderlyingType(type) is null)
                throw new BodyMismatch(token.Path, "must not be null");
            return;
        }
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            Expect(token, JTokenType.String, "must be a string");
        else if (type == typeof(bool))
            Expect(token, JTokenType.Boolean, "must be true or false");
        else if (type == typeof(int))
        {
            Expect(token, JTokenType.Integer, "must be a whole number");
            if (((JValue)token).Value is not long number || number is < int.MinValue or > int.MaxValue)
                throw new BodyMismatch(token.Path, "must be a whole number within 32 bits");
        }
        else if (Generic(type, typeof(IReadOnlyDictionary<,>)) is [_, var values])
        {
            Expect(token, JTokenType.Object, "must be an object");
            foreach (var member in ((JObject)token).Properties())
                Check(member.Value, values);
        }
        else if (Generic(type, typeof(IReadOnlyList<>)) is [var items])
        {
            Expect(token, JTokenType.Array, "must be a list");
            foreach (var item in token)
                Check(item, items);
        }
        else if (Settings.ContractResolver!.ResolveContract(type) is JsonObjectContract contract)
        {
            Expect(token, JTokenType.Object, "must be an object");
            foreach (var member in ((JObject)token).Properties())
            {
                var property = contract.Properties.FirstOrDefault(known => known.PropertyName == member.Name && !known.Ignored)
                    ?? throw new BodyMismatch(member.Path, "is no member of this call's body");
                Check(member.Value, property.PropertyType!);
            }
        }
        else
            throw new BodyMismatch(token.Path, "cannot be read");
    }

    private static void Expect(JToken token, JTokenType kind, string reason)
    {
        if (token.Type != kind)
            throw new BodyMismatch(token.Path, reason);
    }

    private static Type[]? Generic(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition ? type.GetGenericArguments() : null;
}

/// <summary>A body that is JSON, but not of the form that its call takes.</summary>
public sealed class BodyMismatch(string path, string reason) : JsonException(reason)
{
    /// <summary>Where in the body, as a JSON path; empty for the body as a whole.</summary>
    public string Path => path;
}
