/*
 * Calls the coloured and styled logging methods of GameDebug in one go when the component starts.
 * Since those methods drop their text, nothing appears; the calls show only that each overload can
 * be reached.
 */
namespace Brawlvane.Core;

/// <summary>Tries every coloured and styled variant of <see cref="GameDebug"/> once.</summary>
public sealed class MessageTester : Component
{
    public Color DebugMessageColor = Color.Hex("#000000");

    protected override void OnStart()
    {
        // Passing true for ShowDebug makes each of these calls read the switch again, so isOn
        // matches the preference afterwards.
        GameDebug.LogGreen("The Green Message", true);
        GameDebug.LogBlue("The Blue Message.", true);
        GameDebug.LogCyan("The Cyan Message.", true);
        GameDebug.LogGray("The Gray Message.", true);
        GameDebug.LogGrey("The Grey Message.", true);
        GameDebug.LogWhite("The White Message.", true);
        GameDebug.LogRed("The Red Message.", true);
        GameDebug.LogMagenta("The Magenta Message.", true);
        GameDebug.LogYellow("The Yellow Message.", true);
        GameDebug.LogColor("The Color Message.", DebugMessageColor, true);
        GameDebug.Log("The Size only.", 14, isItalic: false, isBold: false, true);
        GameDebug.Log("The Size and Italic", 18, isItalic: true, isBold: false, true);
        GameDebug.Log("The Size and Bold", 22, isItalic: false, isBold: true, true);
        GameDebug.Log("The Size, Italic and Bold", 26, isItalic: true, isBold: true, true);
        // The Color after the size selects the overload that takes one; the four calls above bind
        // to the one without.
        GameDebug.Log("The Size, Color, Italic and Bold", 26, Color.Hex("#00FF00"), isItalic: true, isBold: true, true);
    }
}
