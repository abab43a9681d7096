using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Brawlvane.Core;

/// <summary>Chooses which members of a record are stored, and how they are filled.</summary>
/// <param name="simple">Leaves out dates and maps.</param>
/// <param name="replaceMaps">Replaces maps instead of adding to them, to put a record back as it was.</param>
internal sealed class RecordContract(bool simple, bool replaceMaps = false) : ReflectedContracts
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = objectType.BaseType is { } baseType ? GetSerializableMembers(baseType) : [];
        members.AddRange(objectType.GetFields(OwnFields).Where(IsStored).OrderBy(field => field.MetadataToken));
        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        var field = (FieldInfo)member;
        property.Readable = property.Writable = true;
        if (field.FieldType.IsAssignableTo(typeof(IList))
            || (replaceMaps && field.FieldType.IsAssignableTo(typeof(IDictionary))))
            property.ObjectCreationHandling = ObjectCreationHandling.Replace;
        if (new NullabilityInfoContext().Create(field).WriteState == NullabilityState.NotNull)
            property.ValueProvider = new NeverNull(field);
        return property;
    }

    private bool IsStored(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(JsonPropertyAttribute)))
        && !field.IsDefined(typeof(JsonIgnoreAttribute))
        && !(simple && IsDateOrMap(field.FieldType));

    private static bool IsDateOrMap(Type type) => type == typeof(DateTime) || type.IsAssignableTo(typeof(IDictionary));

    /// <summary>Keeps a null in the file from emptying a field that the code relies on.</summary>
    private sealed class NeverNull(FieldInfo field) : IValueProvider
    {
        public object? GetValue(object target) => field.GetValue(target);

        public void SetValue(object target, object? value)
        {
            if (value is not null)
                field.SetValue(target, value);
        }
    }
}
