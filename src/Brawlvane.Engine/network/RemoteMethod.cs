/*
 * Finds and runs the methods that remote calls may reach by name. Find searches a component's type
 * by reflection and caches the result; the caller then asks Takes and Allows before Invoke, which
 * itself checks neither.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brawlvane.Engine.Network;

/// <summary>A method marked with <see cref="RemoteCallAttribute"/>.</summary>
internal sealed class RemoteMethod(MethodInfo method, SentBy sentBy)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Depends on nothing but the types, so all runtimes can share it.
    private static readonly ConcurrentDictionary<Type, Dictionary<string, RemoteMethod>> byType = new();

    private readonly Type[] parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];

    public static RemoteMethod? Find(Component component, string name) =>
        byType.GetOrAdd(component.GetType(), Collect).GetValueOrDefault(name);

    /// <summary>
    /// Types must match exactly and in order: an int 5 does not fit a float parameter, and an empty
    /// array fits only a method without parameters.
    /// </summary>
    public bool Takes(object[] arguments) => arguments.Select(argument => argument.GetType()).SequenceEqual(parameters);

    public bool Allows(int sender, NetworkView view) =>
        sentBy.HasFlag(SentBy.Anyone)
        || (sentBy.HasFlag(SentBy.Master) && sender == Net.MasterActor)
        || (sentBy.HasFlag(SentBy.Owner) && sender == view.Controller);

    /// <summary>
    /// DoNotWrapExceptions lets the method's own exception through instead of a
    /// TargetInvocationException.
    /// </summary>
    public void Invoke(Component component, object[] arguments) =>
        method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static Dictionary<string, RemoteMethod> Collect(Type componentType)
    {
        var found = new Dictionary<string, RemoteMethod>();
        // Goes from the derived type up, and TryAdd keeps the first method of a name, so an
        // override wins over its base and overloads share one entry.
        for (var type = componentType; type is not null; type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.GetCustomAttribute<RemoteCallAttribute>() is { } mark)
                    found.TryAdd(method.Name, new RemoteMethod(method, mark.SentBy));
            }
        }

        return found;
    }
}
