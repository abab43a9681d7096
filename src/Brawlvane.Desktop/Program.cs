using System.Globalization;
using System.Runtime.InteropServices;
using Brawlvane.Game;

namespace Brawlvane.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is ["--help" or "-h"])
        {
            Console.WriteLine($"Brawlvane {Options.Usage}");
            return 0;
        }

        try
        {
            Play(Options.Parse(arguments));
            return 0;
        }
        catch (Exception failure) when (failure is StartException or ContentException)
        {
            Console.Error.WriteLine($"Brawlvane: {failure.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    private static void Play(Options options)
    {
        var warmUp = DrawingWarmUp.Start();
        var prepared = BrawlvaneGame.PrepareStart();
        using var homeLock = HomeLock.Take(options.Home);
        using var log = new LogFile(options.Home);
        var runtime = new Runtime(new RuntimeOptions
        {
            Home = options.Home,
            Server = options.Server,
            Catalog = BrawlvaneGame.Catalog(),
            Seed = Random.Shared.Next(),
            Language = SystemLanguage(),
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
        });
        runtime.Logged += log.Write;
        warmUp.ContinueWith(
            failed => runtime.Post(() => Log.Warning($"The drawing libraries could not be prepared: {failed.Exception!.GetBaseException().Message}")),
            TaskContinuationOptions.OnlyOnFaulted);
        // A mistake in the tuning is told once, in one line, by the game's own reading of the file.
        prepared.ContinueWith(
            failed =>
            {
                if (failed.Exception!.GetBaseException() is not ContentException)
                    runtime.Post(() => Log.Warning($"The first scene's reading could not be prepared: {failed.Exception.GetBaseException().Message}"));
            },
            TaskContinuationOptions.OnlyOnFaulted);
        runtime.Services.Bind<IBrowser>(new Browser());

        // Reading a key here also finds a malformed config.json before the window opens.
        Log.Info($"Started {Content.Config<string>("applicationId")} with seed {runtime.Options.Seed}.");
        using var window = PlayWindow.Open(runtime);

        // The game ends before the window does, so that its destruction hooks still have sound and graphics.
        using (runtime)
        {
            using var interrupt = QuitOn(PosixSignal.SIGINT, runtime);
            using var terminate = QuitOn(PosixSignal.SIGTERM, runtime);
            BrawlvaneGame.Start(runtime);
            window.Run();
        }

        Log.Info("Closed.");
    }

    /// <summary>Without culture data, as the game is built on Linux, the culture is the invariant one: the locale tells.</summary>
    private static string SystemLanguage() => CultureInfo.CurrentUICulture is { Name.Length: > 0 } culture
        ? culture.TwoLetterISOLanguageName
        : Brawlvane.Engine.SystemLanguage.From(Environment.GetEnvironmentVariable);

    /// <summary>Makes a signal end the game as closing the window does, with its records saved.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, Runtime runtime)
    {
        var asked = false;
        return PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal is let through, in case the game hangs.
            context.Cancel = !asked;
            asked = true;
            runtime.Post(App.Quit);
        });
    }
}
