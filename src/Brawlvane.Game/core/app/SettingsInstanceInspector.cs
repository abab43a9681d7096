namespace Brawlvane.Core;

/// <summary>Makes sure that the main save is loaded.</summary>
public sealed class SettingsInstanceInspector : ISettingsInstanceInspector
{
    public bool InstanceExist()
    {
        var exists = SaveFile.Instance is not null;
        GameDebug.LogError("SaveFile Instance didn't exists!", !exists);
        return exists;
    }
}
