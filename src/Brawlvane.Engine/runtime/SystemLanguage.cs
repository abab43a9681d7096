namespace Brawlvane.Engine;

/// <summary>
/// The player's language as the system's locale names it, for a host whose runtime carries no culture data: the locale
/// variables are read in the C library's order, the first that is set naming the language of messages.
/// </summary>
public static class SystemLanguage
{
    private static readonly string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The two-letter code of the language, "en" where the locale names none, such as "C".</summary>
    public static string From(Func<string, string?> variable)
    {
        foreach (var name in variables)
        {
            if (variable(name) is { Length: > 0 } locale)
            {
                return Of(locale);
            }
        }

        return "en";
    }

    /// <summary>The language of a locale name of the form language[_territory][.codeset][@modifier].</summary>
    private static string Of(string locale)
    {
        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        var language = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        return language.Length == 2 && language.All(char.IsAsciiLetterLower) ? language : "en";
    }
}
