using System.Globalization;
using Brawlvane.Desktop;
using Flopnik.Settings;

namespace Brawlvane.Workbench;

/// <summary>Performs the lines of a play script; the README lists the commands.</summary>
internal sealed class ScriptPlayer(HeadlessRun run) : IDisposable
{
    private const float PatienceSeconds = 60;

    private Viewer? viewer;

    public void Perform(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string Rest(int from) => string.Join(' ', words[from..]);
        switch (words)
        {
            case ["click", _, ..]:
                run.Click(Rest(1));
                break;
            case ["press", var key]:
                run.Press(ParseKey(key));
                break;
            case ["hold", var keys, var seconds]:
                run.Hold(Number(seconds), [.. keys.Split('+').Select(ParseKey)]);
                break;
            case ["aim", "off"]:
                run.Runtime.Input.PointerUp(Pointer.MouseId, Input.MousePosition);
                run.Frames();
                break;
            case ["aim", var x, var y]:
                run.Runtime.Input.PointerDown(Pointer.MouseId, new Vector2(Number(x), Number(y)) * Screen.Size);
                run.Frames();
                break;
            case ["arena", _, ..]:
                // A bot match in the named arena, as the duel starts one, in place of the arena that FIGHT would choose.
                (StaticSettings.IsThisGameThisBot, StaticSettings.botCount) = (true, 1);
                Brawlvane.Match.BotSkinManager.SetRandomBotObject();
                run.Open(Rest(1));
                break;
            case ["fight", var seconds]:
                new SensiblePlayer(run).Play(Number(seconds));
                break;
            case ["wait", var seconds]:
                run.Seconds(Number(seconds));
                break;
            case ["until", "scene", _, ..]:
                run.Until(() => Scenes.ActiveName == Rest(2), PatienceSeconds, line);
                break;
            case ["until", "text", _, ..]:
                run.Until(() => run.Shows(Rest(2)), PatienceSeconds, line);
                break;
            case ["look"]:
                Console.WriteLine($"scene: {Scenes.ActiveName}");
                Console.WriteLine($"buttons: {string.Join(", ", run.VisibleButtons)}");
                Console.WriteLine($"texts: {string.Join(" | ", run.VisibleTexts)}");
                break;
            case ["picture", _, ..]:
                (viewer ??= new Viewer(run.Runtime)).SavePicture(Rest(1));
                break;
            default:
                throw new UsageException($"Unknown command \"{line}\".");
        }
    }

    public void Dispose() => viewer?.Dispose();

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Key ParseKey(string word) =>
        Enum.TryParse<Key>(word, ignoreCase: true, out var key) ? key : throw new UsageException($"Unknown key \"{word}\".");
}
