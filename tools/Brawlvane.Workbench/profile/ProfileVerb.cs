namespace Brawlvane.Workbench;

/// <summary>Writes a player whom the game takes straight to the menu.</summary>
internal static class ProfileVerb
{
    public static Outcome Run(Arguments arguments)
    {
        var home = Path.GetFullPath(arguments.Word("HOME"));
        arguments.End();
        PractisedPlayer.WriteTo(home);
        return new(new { home });
    }
}
