using System.Reflection;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;

namespace Brawlvane.Engine.Physics;

/// <summary>
/// Compiles the physics library and this layer beside the game's thread, once a process, as soon as the first world is
/// made. The first step of the first arena would otherwise wait for the compiler at every kind of body, contact, shape
/// pair and joint that it meets, which took it past 100 ms. Code compiled ahead by the build is passed over at once.
/// </summary>
internal static class PhysicsWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The compiler's work is for the whole process, so one run serves every game in it.</summary>
    private static readonly Lazy<Task> compiling = new(() => Task.Run(CompileAll));

    public static void Start() => _ = compiling.Value;

    private static void CompileAll()
    {
        var library = typeof(World).Assembly;
        var types = library.GetTypes()
            .Concat(typeof(PhysicsWorld).Assembly.GetTypes().Where(type => type.Namespace == typeof(PhysicsWorld).Namespace))
            .Where(type => !type.ContainsGenericParameters).ToList();
        // The library's generic types are compiled for each struct they hold, as the fields of the types above name them.
        var closed = types.SelectMany(type => type.GetFields(Declared)).Select(field => field.FieldType)
            .Where(type => type.IsConstructedGenericType && type.Assembly == library && !type.ContainsGenericParameters);
        foreach (var type in types.Concat(closed.Distinct()))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (IsCompilable(method))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    private static bool IsCompilable(MethodBase method) =>
        method is { IsAbstract: false, ContainsGenericParameters: false }
        && (method.MethodImplementationFlags & (MethodImplAttributes.Runtime | MethodImplAttributes.InternalCall)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;
}
