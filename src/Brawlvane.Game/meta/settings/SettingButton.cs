using Brawlvane.Engine.UI;

namespace Brawlvane.Meta;

/// <summary>One on/off switch of the settings popup and the profile flag behind it.</summary>
public sealed class SettingButton
{
    public SettingType type;
    public required Toggle button;

    /// <summary>Reads and writes the profile flag, which is saved at once.</summary>
    public bool IsOn
    {
        get => type switch
        {
            SettingType.vibro => Profile.vibro,
            SettingType.music => Profile.music,
            SettingType.sound => Profile.sound,
            _ => false,
        };
        set
        {
            switch (type)
            {
                case SettingType.vibro:
                    Profile.vibro = value;
                    break;
                case SettingType.music:
                    Profile.music = value;
                    break;
                case SettingType.sound:
                    Profile.sound = value;
                    break;
                default:
                    return;
            }
            Profile.SaveToDefaultPath();
        }
    }

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>Shows the flag's state without calling back.</summary>
    public void SetSprite() => button.SetSilently(IsOn);
}
