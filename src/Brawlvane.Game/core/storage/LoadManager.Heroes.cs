using Brawlvane.Progression;
using GameManagers;
using HeroRecords;

namespace Brawlvane.Core;

// The older one-file-a-hero records, which the main save reads once to take them over.
public static partial class LoadManager
{
    public static CharacterObject SaveCharacterData(CharacterObject data)
    {
        var copy = new CharacterObject
        {
            characterType = data.characterType,
            isUnlocked = data.isUnlocked,
            isSelected = data.isSelected,
            isGirl = data.isGirl,
            isSpecial = data.isSpecial,
            adsShowed = data.adsShowed,
        };
        return Save(copy, data.characterType.ToString(), PathManager.GetCharacterPath());
    }

    /// <summary>A new record filled from the hero's file; without a file its hero is <see cref="HeroType.None"/>.</summary>
    public static CharacterObject LoadCharacterData(CharacterObject data) =>
        Load(new CharacterObject(), data.characterType.ToString(), PathManager.GetCharacterPath());
}
