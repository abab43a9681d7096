using System.Text;
using System.Xml.Linq;

namespace Brawlvane.Engine;

/// <summary>The widths of a nine-slice picture's fixed edges, in art units.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A vector picture. The host rasterises it at the size at which it is shown.</summary>
public sealed class Sprite
{
    /// <summary>Art units in one world unit. In the UI an art unit is a canvas unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    /// <summary>Kept as UTF-8 text, which takes a fraction of the memory of the parsed tree and half that of a string.</summary>
    private readonly byte[] document;

    internal Sprite(string id, Rect bounds, Border border, XElement document) =>
        (Id, Bounds, Border, this.document) = (id, bounds, border, Encoding.UTF8.GetBytes(document.ToString(SaveOptions.DisableFormatting)));

    public string Id { get; }
    /// <summary>The picture's extent around its pivot, in art units, y up.</summary>
    public Rect Bounds { get; }
    public Vector2 Size => Bounds.Size;
    public Border Border { get; }

    /// <summary>The picture as an SVG document of its own, <see cref="Size"/> large.</summary>
    public string ToSvg() => Encoding.UTF8.GetString(document);

    public override string ToString() => Id;
}
