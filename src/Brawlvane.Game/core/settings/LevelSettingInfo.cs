namespace Brawlvane.Core;

/// <summary>Marks an arena with its theme, for the statistic of themes played.</summary>
public sealed class LevelSettingInfo : Component
{
    public LevelSetting levelSetting;
}

/// <summary>The arena themes.</summary>
public enum LevelSetting
{
    asia,
    space,
    city,
    fantasy,
}
