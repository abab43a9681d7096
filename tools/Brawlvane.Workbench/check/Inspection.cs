using System.Reflection;
using Brawlvane.Core;
using Brawlvane.Engine.UI;

namespace Brawlvane.Workbench;

/// <summary>The mistakes in a built component that the compiler cannot see.</summary>
internal static class Inspection
{
    public static IEnumerable<string> Problems(Component component) =>
        UnsetReferences(component).Concat(MissingGlyphs(component)).Concat(MissingPoolRows(component))
            .Select(problem => $"{component.Owner} ({component.GetType().Name}) {problem}");

    private static FieldInfo[] FieldsOf(Component component) =>
        component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public);

    /// <summary>A public field whose type promises a value, and which has none.</summary>
    private static IEnumerable<string> UnsetReferences(Component component) => FieldsOf(component)
        .Where(field => field.GetValue(component) is null)
        .Where(field => new NullabilityInfoContext().Create(field).ReadState == NullabilityState.NotNull)
        .Select(field => $"leaves {field.Name} unset");

    private static IEnumerable<string> MissingGlyphs(Component component) => component is Label label
        ? label.Text.Distinct().Where(letter => !char.IsControl(letter) && !label.Font.Has(letter))
            .Select(letter => $"has no glyph for '{letter}'")
        : [];

    /// <summary>
    /// An arena builds nothing as it plays, so every template that its components name needs a row in its pool.
    /// </summary>
    private static IEnumerable<string> MissingPoolRows(Component component) => ObjectPooler.instance is { } pool
        ? FieldsOf(component).Select(field => field.GetValue(component))
            .SelectMany(value => value as IEnumerable<Template> ?? (value is Template one ? [one] : []))
            .Except(pool.itemsToPool.Select(row => row.pooledObject))
            .Except(pool.BulletsToPool.Select(row => row.pooledBullet))
            .Select(template => $"names {template}, which has no pool row")
        : [];
}
