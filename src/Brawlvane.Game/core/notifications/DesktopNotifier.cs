using System.Diagnostics;
using System.Globalization;
using Brawlvane.Services.Notifications;

namespace Brawlvane.Core;

/// <summary>
/// Reminders on the desktop's notifier, through notify-send, while the game runs in the background. Where there is no
/// notify-send it keeps the registrations and shows nothing. Reminders that are shown are closed again through gdbus,
/// where there is one. The programs get their words as separate arguments, never through a shell.
/// </summary>
public sealed class DesktopNotifier(string? sender, string? closer) : INotifier
{
    private readonly Dictionary<string, NotificationChannel> channels = [];
    private readonly SortedDictionary<int, Registration> registered = [];

    /// <summary>The notifier's number of each reminder on the screen, by our id. Filled in as notify-send answers.</summary>
    private readonly Dictionary<int, uint> shown = [];
    private DateTime nextDue = DateTime.MaxValue;

    /// <summary>The notifier of this machine's programs, found on the search path.</summary>
    public static DesktopNotifier OnThisMachine() => new(FindProgram("notify-send"), FindProgram("gdbus"));

    public bool CanShow => sender is not null;

    /// <summary>How many reminders the desktop has said it shows.</summary>
    public int Showing
    {
        get
        {
            lock (shown)
                return shown.Count;
        }
    }

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void Schedule(int id, string channelId, LocalNotification notification)
    {
        registered[id] = new(channelId, notification);
        nextDue = registered.Count == 0 ? DateTime.MaxValue : registered.Values.Min(each => each.Notification.FireTime);
    }

    public void CancelDisplayed()
    {
        uint[] numbers;
        lock (shown)
        {
            numbers = [.. shown.Values];
            shown.Clear();
        }
        if (closer is null)
            return;
        foreach (var number in numbers)
        {
            Run(closer, ["call", "--session", "--dest", "org.freedesktop.Notifications",
                "--object-path", "/org/freedesktop/Notifications", "--method", "org.freedesktop.Notifications.CloseNotification",
                number.ToString(CultureInfo.InvariantCulture)], null);
        }
    }

    public void ShowDue(DateTime now)
    {
        // The largest date is a parked reminder, which never comes.
        if (now < nextDue || nextDue == DateTime.MaxValue)
            return;
        ShowAllDue(now);
    }

    // Apart from the check above, which runs every frame: the lambda's capture of the time would cost it an allocation.
    private void ShowAllDue(DateTime now)
    {
        foreach (var (id, due) in registered.Where(each => each.Value.Notification.FireTime <= now).ToList())
        {
            registered.Remove(id);
            Show(id, due);
        }
        nextDue = registered.Count == 0 ? DateTime.MaxValue : registered.Values.Min(each => each.Notification.FireTime);
    }

    private void Show(int id, Registration due)
    {
        if (sender is null)
            return;
        var channel = channels.GetValueOrDefault(due.ChannelId);
        List<string> arguments = ["--app-name=" + (channel?.Name ?? due.Notification.Title), "--urgency=" + Urgency(channel), "--print-id"];
        lock (shown)
        {
            if (shown.TryGetValue(id, out var number))
                arguments.Add("--replace-id=" + number.ToString(CultureInfo.InvariantCulture));
        }
        arguments.AddRange(["--", due.Notification.Title, due.Notification.Text]);
        Run(sender, arguments, line =>
        {
            if (uint.TryParse(line, CultureInfo.InvariantCulture, out var number))
            {
                lock (shown)
                    shown[id] = number;
            }
        });
    }

    private static string Urgency(NotificationChannel? channel) => channel?.Importance switch
    {
        >= 5 => "critical",
        <= 2 => "low",
        _ => "normal",
    };

    /// <summary>Starts a program without waiting for it; <paramref name="answered"/> gets its first line of output.</summary>
    private static void Run(string program, IEnumerable<string> arguments, Action<string?>? answered)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("No process was started.");
        }
        catch (System.ComponentModel.Win32Exception fault)
        {
            Log.Warning($"The desktop's notifier could not be started: {fault.Message}");
            return;
        }
        _ = Finish(process, answered);
    }

    private static async Task Finish(Process process, Action<string?>? answered)
    {
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            await process.StandardError.ReadToEndAsync().ConfigureAwait(false);
            var first = (await output.ConfigureAwait(false)).Split('\n')[0].Trim();
            await process.WaitForExitAsync().ConfigureAwait(false);
            answered?.Invoke(process.ExitCode == 0 ? first : null);
        }
    }

    private static string? FindProgram(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
    }

    private sealed record Registration(string ChannelId, LocalNotification Notification);
}
