using Brawlvane.Match;
using Brawlvane.Progression;

namespace Brawlvane.Core;

/// <summary>The catalogues that menus get by injection.</summary>
public sealed class Settings
{
    private static readonly RunLocal<Settings> current = new();

    public HeroStoreData heroStoreData = HeroStoreData.Read();
    public StoryModSettings storyModeSettings = StoryModSettings.Read();

    /// <summary>The catalogues of this run.</summary>
    public static Settings Current => current.Value ??= new();
}
