/*
 * Looks through the engine's and the game's assemblies by reflection for static fields that could
 * carry state between games. One type from each leads to its assembly, and the fields left after
 * filtering are listed by name when the test fails.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brawlvane.Game.Tests;

public sealed class StaticStateTests
{
    /// <summary>Such a field would leak from one game into the next, and keep a destroyed object looking alive.</summary>
    [Fact]
    public void No_static_field_can_change_or_hold_a_scene_object()
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Constants and thread-static fields pass. Of the rest, a field offends if it is not
        // readonly, or if its declared type can be destroyed.
        var offenders = new[] { typeof(Runtime), typeof(BrawlvaneGame) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute)))
            .Where(field => !field.IsInitOnly || field.FieldType.IsAssignableTo(typeof(IDestroyable)))
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Empty(offenders);
    }
}
