namespace Brawlvane.Workbench;

/// <summary>Writes a player whom the game takes straight to the menu; <c>--hero NAME</c> owns and plays that hero.</summary>
internal static class ProfileVerb
{
    public static Outcome Run(Arguments arguments)
    {
        var hero = arguments.Option("--hero") is { } name ? Enum.Parse<Progression.HeroType>(name, ignoreCase: true) : (Progression.HeroType?)null;
        var home = Path.GetFullPath(arguments.Word("HOME"));
        arguments.End();
        PractisedPlayer.WriteTo(home, hero);
        return new(new { home });
    }
}
