namespace Brawlvane.Core;

/// <summary>Asked before the main save is touched.</summary>
public interface ISettingsInstanceInspector
{
    bool InstanceExist();
}
