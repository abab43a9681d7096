using System.Globalization;
using Brawlvane.Desktop;
using Brawlvane.Progression;
using Flopnik.Settings;

namespace Brawlvane.Workbench;

/// <summary>Performs the lines of a play script; the README lists the commands.</summary>
internal sealed class ScriptPlayer(HeadlessRun run) : IDisposable
{
    private const float PatienceSeconds = 60;

    /// <summary>Bound from the start, so that the game takes its own pictures too, as a share's.</summary>
    private readonly Viewer? viewer = Watch(run);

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
            case ["drag", var x1, var y1, var x2, var y2, var seconds]:
                Drag(new(Number(x1), Number(y1)), new(Number(x2), Number(y2)), Number(seconds));
                break;
            case ["arena", _, ..]:
                // A bot match in the named arena, as the duel starts one, in place of the arena that FIGHT would choose.
                (StaticSettings.IsThisGameThisBot, StaticSettings.botCount) = (true, 1);
                Brawlvane.Match.BotSkinManager.SetRandomBotObject();
                run.Open(Rest(1));
                break;
            case ["open", _, ..]:
                // Any scene of the catalogue as it is built, such as a lesson.
                run.Open(Rest(1));
                break;
            case ["hero", var name]:
                ShowHero(Enum.TryParse<HeroType>(name, ignoreCase: true, out var hero) && hero != HeroType.None
                    ? hero
                    : throw new UsageException($"Unknown hero \"{name}\"."));
                break;
            case ["fight", var seconds]:
                if (new SensiblePlayer(run).Play(Number(seconds)) == SensiblePlayer.FightEnd.StandsStill)
                    Console.WriteLine($"fight: the game stands still in \"{Scenes.ActiveName}\"; these can be clicked: {string.Join(", ", run.VisibleButtons)}");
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
            case ["size", var width, var height]:
                run.Runtime.ScreenSize = new(Number(width), Number(height));
                run.Frames(2);
                break;
            case ["size", var size]:
                // The window's size from here on, as the game's --size gives it at the start.
                run.Runtime.ScreenSize = ParseSize(size);
                run.Frames(2);
                break;
            case ["picture", _, ..]:
                (viewer ?? throw new UsageException("A picture needs a display.")).SavePicture(Rest(1));
                break;
            default:
                throw new UsageException($"Unknown command \"{line}\".");
        }
    }

    public void Dispose() => viewer?.Dispose();

    /// <summary>A script plays without a display too, but then neither it nor the game can take a picture.</summary>
    private static Viewer? Watch(HeadlessRun run)
    {
        try
        {
            return new Viewer(run.Runtime);
        }
        catch (StartException failure)
        {
            Console.WriteLine($"No pictures in this run: {failure.Message}.");
            return null;
        }
    }

    /// <summary>Presses at one share of the screen, moves evenly to the other over the time and lets go there.</summary>
    private void Drag(Vector2 from, Vector2 to, float seconds)
    {
        var input = run.Runtime.Input;
        input.PointerDown(Pointer.MouseId, from * Screen.Size);
        run.Frames();
        var frames = Math.Max(1, (int)MathF.Round(seconds / HeadlessRun.FrameLength));
        for (var frame = 1; frame <= frames; frame++)
        {
            input.PointerMove(Pointer.MouseId, Vector2.Lerp(from, to, (float)frame / frames) * Screen.Size);
            run.Frames();
        }
        input.PointerUp(Pointer.MouseId, to * Screen.Size);
        run.Frames();
    }

    private static Vector2 ParseSize(string word) =>
        word.Split('x') is [var width, var height] ? new(Number(width), Number(height))
            : throw new UsageException($"A size is WIDTHxHEIGHT, not \"{word}\".");

    /// <summary>
    /// Turns the open hero store with its arrows, as a player would, until it rests on the hero: where it opens depends on
    /// the player's coins and visits, and only an owned hero offers PLAY.
    /// </summary>
    private void ShowHero(HeroType hero)
    {
        var heroes = Brawlvane.Core.Settings.Current.heroStoreData.heroes;
        var wanted = heroes.FindIndex(card => card.hero == hero);
        // The store may still be gliding to the hero it opened on.
        run.Seconds(1);
        for (var steps = heroes.Count; ; steps--)
        {
            var store = Scenes.Find<HeroStore>() ?? throw new InvalidOperationException($"No hero store is open in \"{Scenes.ActiveName}\".");
            if (store.Shown == hero)
                return;
            if (steps == 0)
                throw new TimeoutException($"The store's arrows did not bring {hero}; it shows {store.Shown}.");
            run.Click(wanted < heroes.FindIndex(card => card.hero == store.Shown) ? "Previous" : "Next");
            run.Seconds(0.5f);
        }
    }

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Key ParseKey(string word) =>
        Enum.TryParse<Key>(word, ignoreCase: true, out var key) ? key : throw new UsageException($"Unknown key \"{word}\".");
}
