/*
 * Accepts diagnostic calls in many shapes and shows none of them: messages, colours, sizes and
 * line coordinates are dropped. The logging, assertion and drawing methods all pass only their
 * ShowDebug flag to Check, which reads the stored switch when that flag is true. Each such read is
 * remembered in lastSwitchRead, and isOn reports it without going back to the preferences.
 * Changing that one field is thus the lasting effect a call has here.
 */
namespace Brawlvane.Core;

/// <summary>
/// The game's diagnostic lines. The shipped game is silent on purpose: every call ends after its checks.
/// What must be seen in the field goes to the engine's log instead.
/// </summary>
public static class GameDebug
{
    /// <summary>
    /// Nullable so that "not read yet" stays distinct from "off"; until a first read, isOn answers
    /// true.
    /// </summary>
    private static readonly RunLocal<bool?> lastSwitchRead = new();

    /// <summary>The switch as it was last read.</summary>
    public static bool isOn => lastSwitchRead.Value ?? true;

    /// <summary>Reads the switch, the preference "isOn".</summary>
    public static bool IsDebugOn
    {
        // Reading this property has a side effect: it refreshes what isOn returns from then on.
        get
        {
            // A stored 0 means off and any other number, negatives included, means on. The
            // assignment must come before the return, which takes its answer from isOn.
            lastSwitchRead.Value = Prefs.GetInt("isOn") != 0;
            return isOn;
        }
    }

    /// <summary>
    /// Constant, so a caller that branches on it takes its non-editor path.
    /// </summary>
    public static bool isEditor() => false;

    /// <summary>
    /// The condition is not looked at, so a false one neither throws nor logs.
    /// </summary>
    public static void Assert(bool condition, bool ShowDebug) => Check(ShowDebug);
    public static void AssertFormat(bool condition, string format, bool ShowDebug, params object[] args) => Check(ShowDebug);
    public static void LogAssertion(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void LogAssertionFormat(string format, bool ShowDebug, params object[] args) => Check(ShowDebug);

    public static void Log(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void Log(object? message, int size, bool isItalic, bool isBold, bool ShowDebug) => Check(ShowDebug);
    public static void Log(object? message, int size, Color color, bool isItalic, bool isBold, bool ShowDebug) =>
        Check(ShowDebug);
    public static void LogWarning(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void LogError(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void LogException(Exception exception, bool ShowDebug) => Check(ShowDebug);

    /// <summary>
    /// The format is never combined with args, so placeholders that don't match them cannot throw
    /// here. Callers still evaluate each argument before the call.
    /// </summary>
    public static void LogFormat(string format, bool ShowDebug, params object[] args) => Check(ShowDebug);
    public static void LogWarningFormat(string format, bool ShowDebug, params object[] args) => Check(ShowDebug);
    public static void LogErrorFormat(string format, bool ShowDebug, params object[] args) => Check(ShowDebug);

    public static void LogColor(object? message, Color color, bool ShowDebug) => Check(ShowDebug);
    public static void LogGreen(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void LogBlue(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void LogCyan(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void LogGray(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void LogGrey(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void LogMagenta(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void LogWhite(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void LogRed(object? message, bool ShowDebug) => Check(ShowDebug);
    public static void LogYellow(object? message, bool ShowDebug) => Check(ShowDebug);

    public static void DrawLine(Vector2 start, Vector2 end, bool ShowDebug) => Check(ShowDebug);
    public static void DrawLine(Vector2 start, Vector2 end, Color color, bool ShowDebug) => Check(ShowDebug);
    public static void DrawLine(Vector2 start, Vector2 end, Color color, float duration, bool ShowDebug) => Check(ShowDebug);
    public static void DrawLine(Vector2 start, Vector2 end, Color color, float duration, bool depthTest, bool ShowDebug) =>
        Check(ShowDebug);

    public static void DrawRay(Vector2 start, Vector2 direction, bool ShowDebug) => Check(ShowDebug);
    public static void DrawRay(Vector2 start, Vector2 direction, Color color, bool ShowDebug) => Check(ShowDebug);
    public static void DrawRay(Vector2 start, Vector2 direction, Color color, float duration, bool ShowDebug) =>
        Check(ShowDebug);
    public static void DrawRay(Vector2 start, Vector2 direction, Color color, float duration, bool depthTest, bool ShowDebug) =>
        Check(ShowDebug);

    /// <summary>
    /// The &amp;&amp; skips the preference read when requested is false. With 0 stored and nothing
    /// read yet, Log("x", false) leaves isOn true, while Log("x", true) turns it false. The discard
    /// is there because the result is unused; only the read matters.
    /// </summary>
    private static void Check(bool requested) => _ = requested && IsDebugOn;
}
