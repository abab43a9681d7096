/*
 * Breaks a text greedily into lines: Break asks LineEnd where the next line stops and stores its
 * start, length and width, until the text is used up. Lines are positions in the text, so they
 * only make sense with the string last given to Break.
 */
namespace Brawlvane.Engine.UI;

/// <summary>A text broken into lines that fit a width.</summary>
internal sealed class TextLines
{
    private const string NeverFirst = "，。、；：！？）》」』”’,.;:!?)";
    private const string NeverLast = "（《「『“‘(";

    private readonly List<(int Start, int Length, float Width)> lines = [];

    public int Count => lines.Count;

    public float Widest { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool CutsAWord { get; private set; }

    public (int Start, int Length, float Width) this[int index] => lines[index];

    public void Break(string text, Font font, float size, float width)
    {
        lines.Clear();
        (Widest, CutsAWord) = (0, false);
        for (var start = 0; start < text.Length;)
        {
            var end = LineEnd(text, start, font, size, width);
            // Trailing spaces and the newline don't count towards the width, yet the next line
            // starts after them.
            var line = text.AsSpan(start, end - start).TrimEnd();
            lines.Add((start, line.Length, font.Measure(line, size)));
            Widest = Math.Max(Widest, lines[^1].Width);
            start = end;
        }
    }

    private int LineEnd(string text, int start, Font font, float size, float width)
    {
        var used = 0f;
        var lastBreak = start;
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] == '\n')
                return i + 1;

            lastBreak = i > start && CanBreakBetween(text[i - 1], text[i]) ? i : lastBreak;
            used += font.Measure(text.AsSpan(i, 1), size);
            // Spaces may overhang, because Break trims them. Requiring i > start keeps at least
            // one character on a line, so Break advances even at width 0.
            if (used > width + 0.01f && i > start && text[i] != ' ')
            {
                // No break was possible since the start, so a word is split here; Label takes that
                // as not fitting and, if it may, tries a smaller size.
                CutsAWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }
        }

        return text.Length;
    }

    private static bool CanBreakBetween(char before, char after) =>
        before is ' ' or '-' or '/'
        || ((IsChinese(before) || IsChinese(after)) && !NeverFirst.Contains(after) && !NeverLast.Contains(before));

    private static bool IsChinese(char character) => character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
