/*
 * Checks the pictures that Art hands out by parsing their SVG text again, so that structure is
 * compared and not formatting. Pictures come either from a sheet, by a "file#id" name, or from a
 * factory passed to Compose; a missing id must fail with a message that helps to find it.
 */
using System.Xml.Linq;

namespace Brawlvane.Engine.Tests;

public sealed class ArtTests
{
    private static readonly XNamespace svg = "http://www.w3.org/2000/svg";

    [Fact]
    public void A_picture_of_a_sheet_stands_alone_with_the_sheets_defs()
    {
        var coin = XElement.Parse(Art.Get("ui/icons#coin").ToSvg());

        Assert.Equal(svg + "svg", coin.Name);
        Assert.NotNull(coin.Attribute("width"));
        // The coin is painted through url(#coin-shape), a reference that resolves only inside its
        // own document, so the sheet's defs have to travel with the picture.
        Assert.Contains(coin.Elements(svg + "defs").Descendants(), each => (string?)each.Attribute("id") == "coin-shape");
        Assert.Contains("url(#coin-shape)", coin.ToString());
        // Asking twice has to give the same instance, not merely an equal one.
        Assert.Same(Art.Get("ui/icons#coin"), Art.Get("ui/icons#coin"));
    }

    [Fact]
    public void A_composed_picture_keeps_text_of_any_script()
    {
        var sign = Art.Compose("test/sign", () => new XElement(
            svg + "svg", new XAttribute("viewBox", "0 0 40 10"), new XElement(svg + "text", "Привет, 世界")));

        Assert.Equal("Привет, 世界", XElement.Parse(sign.ToSvg()).Element(svg + "text")!.Value);
    }

    [Fact]
    public void An_id_that_the_sheet_lacks_names_the_file_and_the_id()
    {
        var message = Assert.Throws<ContentException>(() => Art.Get("ui/icons#no-such-icon")).Message;

        Assert.Contains("icons.svg", message);
        Assert.Contains("no-such-icon", message);
    }
}
