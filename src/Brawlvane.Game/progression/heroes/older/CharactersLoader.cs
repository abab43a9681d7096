using Brawlvane.Progression;
using GameManagers;
using HeroRecords;

namespace ZAVER.Managers;

/// <summary>Reads the older one-file-a-hero records.</summary>
public static class CharactersLoader
{
    /// <summary>A record for every member of the roster, filled from its file where there is one.</summary>
    public static List<CharacterObject> DataSet() => [.. Enum.GetValues<HeroType>().Select(Read)];

    private static CharacterObject Read(HeroType hero) =>
        LoadManager.Load(new CharacterObject { characterType = hero }, hero.ToString(), PathManager.GetCharacterPath());
}
