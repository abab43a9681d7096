namespace Brawlvane.Core;

/// <summary>What a button's colour tells the player. Each is a picture of the same name in ui/buttons.svg.</summary>
public enum Look
{
    /// <summary>Gold: the one obvious next action of a screen.</summary>
    Primary,
    /// <summary>Violet: every other choice.</summary>
    Secondary,
    /// <summary>Green: free gains and confirmations.</summary>
    Positive,
    /// <summary>Red: closing, leaving and giving up.</summary>
    Danger,
    /// <summary>Cyan: whatever costs souls.</summary>
    Soul,
}
