/*
 * Turns the command line into a record of settings, or throws a StartException that says what was
 * wrong. Parse starts from the defaults and walks the arguments in pairs of name and value, each
 * pair replacing the record with a changed copy, so the last of a repeated option wins. Values are
 * checked as they are read.
 */
using System.Globalization;

namespace Brawlvane.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string Home, Uri? Server = null, int Width = 1280, int Height = 720)
{
    public const string Usage = "[--home DIR] [--server URL] [--size WxH]";
    public const int LeastWidth = 320;
    public const int LeastHeight = 240;

    private const int LongestSide = 8192;

    /// <exception cref="StartException">An option is unknown, or its value is missing or wrong.</exception>
    public static Options Parse(string[] arguments)
    {
        // DoNotVerify yields the path even if the folder does not exist yet.
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var options = new Options(Path.Combine(userData, "Brawlvane"));
        for (var i = 0; i < arguments.Length; i += 2)
        {
            options = arguments[i] switch
            {
                "--home" => options with { Home = Path.GetFullPath(ValueAfter(i)) },
                "--server" => options with { Server = ParseServer(ValueAfter(i)) },
                "--size" => options.WithSize(ValueAfter(i)),
                var unknown => throw new StartException($"unknown option '{unknown}'; the options are {Usage}"),
            };
        }

        return options;

        // A following option counts as a missing value: "--home --size 800x600" fails at --home
        // instead of naming a folder "--size".
        string ValueAfter(int i) =>
            arguments.ElementAtOrDefault(i + 1) is { Length: > 0 } value && !value.StartsWith("--", StringComparison.Ordinal)
                ? value
                : throw new StartException($"{arguments[i]} needs a value; the options are {Usage}");
    }

    private static Uri ParseServer(string text) =>
        App.WebAddress(text) ?? throw new StartException($"--server needs an http or https address, not '{text}'");

    /// <summary>
    /// Text that is no number becomes 0, which is below both least sides, so WithSize refuses it.
    /// </summary>
    private static int Pixels(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var pixels) ? pixels : 0;

    /// <summary>
    /// Exactly two parts must match: "800x600" passes, "800" and "800x600x2" do not, nor does
    /// "800x200", as 200 is under LeastHeight.
    /// </summary>
    private Options WithSize(string text) =>
        text.Split('x').Select(Pixels).ToArray()
            is [>= LeastWidth and <= LongestSide and var width, >= LeastHeight and <= LongestSide and var height]
            ? this with { Width = width, Height = height }
            : throw new StartException(
                $"--size needs WxH from {LeastWidth}x{LeastHeight} to {LongestSide}x{LongestSide}, not '{text}'");
}
