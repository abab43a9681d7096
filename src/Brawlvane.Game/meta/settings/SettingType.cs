namespace Brawlvane.Meta;

/// <summary>What an on/off switch of the settings popup stands for.</summary>
public enum SettingType
{
    vibro = 0,
    music = 1,
    sound = 2,
}
