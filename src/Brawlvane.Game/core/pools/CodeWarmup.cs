using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brawlvane.Core;

/// <summary>
/// Compiles the code of a scene's components beside the game's thread: the first shot of a gun, the first hit and the first
/// number would otherwise each wait for the compiler in the middle of a fight. What is compiled already, or was compiled
/// ahead by the build, is passed over at once.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling the components under the roots, running or not, with the lambdas and routines inside them.</summary>
    public static void Start(IEnumerable<SceneObject> roots)
    {
        var components = new List<Component>();
        foreach (var root in roots)
            root.Collect(components, includeInactive: true);
        var types = components.Select(component => component.GetType()).ToHashSet();
        _ = Task.Run(() =>
        {
            foreach (var type in types)
                Compile(type);
        });
    }

    private static void Compile(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (CanCompile(method))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        foreach (var field in type.GetFields(Declared))
            CompileCollection(field.FieldType);

        foreach (var nested in type.GetNestedTypes(Declared))
        {
            if (!nested.ContainsGenericParameters)
                Compile(nested);
        }
    }

    /// <summary>
    /// A collection of the game's own structs, such as a dictionary of damage records, shares no code that the build could
    /// compile ahead: the first use of each of its methods would wait for the compiler in the middle of a fight.
    /// </summary>
    private static void CompileCollection(Type type)
    {
        if (!type.IsConstructedGenericType || type.ContainsGenericParameters
            || !Array.Exists(type.GetGenericArguments(), static argument => argument.IsValueType && !argument.IsPrimitive))
            return;
        var arguments = Array.ConvertAll(type.GetGenericArguments(), static argument => argument.TypeHandle);
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (CanCompile(method))
                RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
        }
    }

    /// <summary>Generic code needs its type arguments; the runtime makes delegates' and external calls itself.</summary>
    private static bool CanCompile(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.MethodImplementationFlags & (MethodImplAttributes.Runtime | MethodImplAttributes.InternalCall)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;
}
