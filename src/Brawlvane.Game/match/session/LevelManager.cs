namespace GameManagers;

/// <summary>Starts a match: it waits for the room or the bot, then loads the arena.</summary>
public sealed class LevelManager : Component
{
    // TODO: the load routine, its cancelling and the typed loads, with the matchmaking launcher.
    /// <summary>Starts the index load that the older hero store's play buttons use.</summary>
    public static void LoadGame(int index) => Log.Info($"No session loader yet; match {index} stays unplayed.");
}
