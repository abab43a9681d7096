using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Brawlvane.Engine;

/// <summary>
/// Reads and writes members and makes objects through reflection rather than through code emitted for each of them:
/// the JSON library's own way compiles a method for every member and type that it meets, which cost the first screen
/// a fifth of a second, while these files are read a few times a run.
/// </summary>
public class ReflectedContracts : DefaultContractResolver
{
    /// <summary>One to share, as the library shares its default.</summary>
    public static readonly ReflectedContracts Shared = new();

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract.DefaultCreator is not null && contract.CreatedType is { IsAbstract: false, IsInterface: false } created)
            contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
        return contract;
    }
}
