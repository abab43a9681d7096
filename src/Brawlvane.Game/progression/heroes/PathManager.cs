namespace GameManagers;

/// <summary>The folders of the records that name a hero. Both end in a slash.</summary>
public static class PathManager
{
    public static string GetCharacterPath() => App.DataFolder + "/Save/Characters/";

    public static string GetBotPath() => App.DataFolder + "/Save/Bot/";
}
