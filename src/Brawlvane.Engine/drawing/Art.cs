using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Brawlvane.Engine;

/// <summary>
/// The sprites in content/art. "ui/panel" is a whole file; "ui/icons#coin" is the nested svg element of that id, with
/// the file's defs. The viewBox gives the size and its origin is the pivot; data-slice="l t r b" gives the border.
/// </summary>
public static class Art
{
    private static readonly XNamespace svg = "http://www.w3.org/2000/svg";
    private static readonly ConcurrentDictionary<string, Sprite> sprites = new();
    private static readonly ConcurrentDictionary<string, Sheet> sheets = new();

    public static Sprite Get(string id) => sprites.GetOrAdd(id, Load);

    /// <summary>
    /// A picture that code puts together, such as several sprites in one pose, kept under <paramref name="id"/> once made.
    /// <paramref name="draw"/> returns an svg element whose viewBox gives the size and whose origin is the pivot.
    /// </summary>
    public static Sprite Compose(string id, Func<XElement> draw) =>
        sprites.GetOrAdd(id, _ => Picture(id, "composed picture", draw(), null));

    private static Sprite Load(string id)
    {
        var parts = id.Split('#', 2);
        var file = Content.Path($"art/{parts[0]}.svg");
        if (parts.Length == 1)
            return Picture(id, file, Parse(file), null);

        var sheet = sheets.GetOrAdd(file, static file => new Sheet(Parse(file)));
        if (!sheet.Pictures.TryGetValue(parts[1], out var picture))
            throw new ContentException(file, $"no picture has the id \"{parts[1]}\"");
        return Picture(id, file, Read(picture), sheet.Defs.Select(Read));
    }

    private static Sprite Picture(string id, string file, XElement picture, IEnumerable<XElement>? defs)
    {
        var box = FourNumbers(file, picture, "viewBox");
        if (box is not [_, _, > 0, > 0])
            throw new ContentException(file, $"\"{id}\" needs a viewBox with a size");
        var slice = FourNumbers(file, picture, "data-slice") ?? new float[4];
        var document = new XElement(
            svg + "svg",
            picture.Attributes().Where(each => each.Name.LocalName is not ("x" or "y" or "width" or "height")),
            new XAttribute("width", box[2]),
            new XAttribute("height", box[3]),
            defs,
            picture.Nodes());
        var frame = new Rect(box[0], -box[1] - box[3], box[2], box[3]);
        return new Sprite(id, frame, new(slice[0], slice[1], slice[2], slice[3]), document);
    }

    /// <summary>
    /// A file of several pictures, kept as the UTF-8 text of each and of its defs: the parsed trees of every file seen
    /// would take many times the memory, and strings twice as much.
    /// </summary>
    private sealed class Sheet(XElement root)
    {
        public Dictionary<string, byte[]> Pictures { get; } = root.Descendants(svg + "svg")
            .Where(static each => each.Attribute("id") is not null)
            .DistinctBy(static each => (string)each.Attribute("id")!)
            .ToDictionary(static each => (string)each.Attribute("id")!, Text);

        public byte[][] Defs { get; } = [.. root.Elements(svg + "defs").Select(Text)];

        private static byte[] Text(XElement element) => Encoding.UTF8.GetBytes(element.ToString(SaveOptions.DisableFormatting));
    }

    private static XElement Read(byte[] text) => XElement.Parse(Encoding.UTF8.GetString(text));

    private static XElement Parse(string file)
    {
        try
        {
            return XElement.Load(file);
        }
        catch (Exception failure) when (failure is XmlException or IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, failure.Message, failure);
        }
    }

    private static float[]? FourNumbers(string file, XElement element, string attribute)
    {
        if ((string?)element.Attribute(attribute) is not { } text)
            return null;
        var numbers = Array.ConvertAll(
            text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        return numbers.Length == 4 && numbers.All(float.IsFinite)
            ? numbers
            : throw new ContentException(file, $"{attribute}=\"{text}\" is not four numbers");
    }
}
