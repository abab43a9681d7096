/*
 * Runs the verb named by the first argument and turns its result into one line of JSON and an exit
 * code. The table gives each verb's usage text and entry point; the verb itself takes its options
 * from the remaining arguments. Exit code 0 means success, 1 a verb that ran but did not succeed,
 * and 2 a wrong command line or a failure caught below.
 */
using Brawlvane.Workbench;
using Newtonsoft.Json;

var verbs = new Dictionary<string, (string Usage, Func<Arguments, Outcome> Run)>
{
    ["check"] = ("", CheckVerb.Run),
    ["profile"] = ("HOME", ProfileVerb.Run),
    ["play"] = ("SCRIPT [--home DIR] [--seed N]", PlayVerb.Run),
    ["gallery"] = ("DIR", GalleryVerb.Run),
    ["bench"] = ("[--game PUBLISHED] [--start] [--no-start] [--headless] [--first-uses] [--published] [--arena NAME|all]", BenchVerb.Run),
    ["soak"] = ("[--seeds A..B] [--minutes M] [--jobs N] [--trace] [--pictures DIR]", SoakVerb.Run),
    ["marathon"] = ("[--matches N] [--window]", MarathonVerb.Run),
    ["duel"] = ("--seeds A..B [--arena NAME] [--player idle|naive]", DuelVerb.Run),
    ["online"] = ("--server URL [--home DIR] [--hero NAME] [--seed N] [--strike] [--hold] [--stars N] [--stop-at MOMENT] [--arena NAME] [--pictures DIR] [--seconds S]", OnlineVerb.Run),
    ["match"] = ("[--arena NAME|all] [--poor] [--kill standing|server --at MOMENT] [--hero NAME] [--pictures DIR] [--seconds S]", MatchVerb.Run),
    ["load"] = ("[--rooms N] [--seconds S] [--rate CALLS]", LoadVerb.Run),
};

if (args.Length == 0 || !verbs.TryGetValue(args[0], out var verb))
{
    // Usage goes to the error stream, so standard output carries no line that could be taken for a
    // JSON result.
    foreach (var (name, each) in verbs)
        Console.Error.WriteLine($"usage: ./dev {name} {each.Usage}".TrimEnd());
    return 2;
}

// These run games frame after frame from start to end; a long time without one means that they will never finish.
if (args[0] is "play" or "gallery" or "soak" or "duel" or "marathon")
    Watchdog.Watch(args[0], TimeSpan.FromMinutes(3));

try
{
    var outcome = verb.Run(new Arguments(args[1..]));
    Console.WriteLine(JsonConvert.SerializeObject(outcome.Summary));
    return outcome.Succeeded ? 0 : 1;
}
catch (Exception failure)
    when (failure is UsageException or Brawlvane.Desktop.StartException or ContentException
        or IOException or UnauthorizedAccessException or TimeoutException)
{
    // Only the failures listed above become a JSON error; another exception goes uncaught and
    // keeps its stack trace.
    Console.WriteLine(JsonConvert.SerializeObject(new { error = failure.Message }));
    return 2;
}
