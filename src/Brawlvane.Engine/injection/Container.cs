/*
 * Keeps one object per type and passes these objects to the Construct methods of a target, which
 * it finds by reflection. Bindings have to be in place before Inject, which looks up each
 * parameter by its declared type, here and then up the chain of parents. A type bound nowhere
 * makes Inject and Resolve throw, while TryResolve returns null.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brawlvane.Engine;

/// <summary>Single instances by type, handed to the <c>Construct</c> methods of whoever asks for them.</summary>
public sealed class Container(Container? parent = null)
{
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> constructMethods = new();

    private readonly Dictionary<Type, object> bound = [];

    public T Bind<T>(T instance) where T : notnull
    {
        // Binding a type again replaces the earlier instance.
        bound[typeof(T)] = instance;
        return instance;
    }

    /// <summary>Binds an instance to its own class and to every interface that it has.</summary>
    public T BindWithInterfaces<T>(T instance) where T : notnull
    {
        foreach (var type in instance.GetType().GetInterfaces())
            bound[type] = instance;
        // Keyed by the compile-time T, whereas the interfaces above come from the runtime type.
        return Bind(instance);
    }

    public T Resolve<T>() where T : class =>
        TryResolve<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is bound.");

    public T? TryResolve<T>() where T : class => (T?)Find(typeof(T));

    /// <summary>Calls the target's <c>Construct</c> methods, those of its base classes first.</summary>
    public void Inject(object target)
    {
        foreach (var method in constructMethods.GetOrAdd(target.GetType(), FindConstructMethods))
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, ArgumentsFor(method), null);
    }

    private object[] ArgumentsFor(MethodInfo method) => Array.ConvertAll(method.GetParameters(), parameter =>
        Find(parameter.ParameterType) ?? throw new InvalidOperationException(
            $"{method.DeclaringType!.Name} needs a {parameter.ParameterType.Name}, which this scene does not bind."));

    /// <summary>
    /// A binding here hides the parent's for the same type.
    /// </summary>
    private object? Find(Type type) => bound.GetValueOrDefault(type) ?? parent?.Find(type);

    private static MethodInfo[] FindConstructMethods(Type? type)
    {
        // Without DeclaredOnly, an inherited public Construct would be listed again at each level
        // and called more than once.
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return type is null
            ? []
            : [.. FindConstructMethods(type.BaseType), .. type.GetMethods(Own).Where(method => method.Name == "Construct")];
    }
}
