/*
 * Decides whether a Target looks up a bot or player component.
 */
namespace Flopnik.Targets;

public enum TargetType
{
    /// <summary>
    /// Zero, so a Target's unset type means this.
    /// </summary>
    Player = 0,
    Bot = 1,
}
