namespace Brawlvane.Services.Tests.Backend;

/// <summary>A clock that a test moves by hand.</summary>
public sealed class MovableClock(DateTime start) : TimeProvider
{
    public DateTime Now { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);
}

/// <summary>A backend in a folder of its own, with the calls that the tests make spelled out.</summary>
public sealed class Backend : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public readonly string Folder = Directory.CreateTempSubdirectory("backend-").FullName;
    public readonly MovableClock Clock = new(Start);
    public readonly Dictionary<string, string> Title = new() { ["ApplicationVersion"] = "1.0.0", ["useCheatForTest"] = "false" };
    private BackendService service;

    public Backend() => service = Open();

    public BackendService Service => service;

    public BackendAnswer Call(string name, string? token, object? body = null) =>
        service.Handle(new BackendCall(name, token, body as string ?? BackendJson.Write(body ?? new { })));

    public T Read<T>(string name, string? token, object? body = null)
    {
        var answer = Call(name, token, body);
        Assert.True(answer.Succeeded, $"{name}: {answer.Status} {answer.Body}");
        return BackendJson.Read<T>(answer.Body);
    }

    public LoginResult LogIn(string device = "device-1") =>
        Read<LoginResult>(BackendCalls.LoginWithDevice, null, new DeviceLogin("title", device, CreateAccount: true));

    public BackendAnswer SetStats(string? token, string jString) =>
        Call(BackendCalls.ExecuteFunction, token, new FunctionCall(
            BackendCalls.UpdatePlayerStatsByDict, BackendJson.Write(new { jString }), GeneratePlayStreamEvent: true));

    /// <summary>Closes the service and opens it again on the same folder, as a restarted process would.</summary>
    public void Reopen()
    {
        service.Dispose();
        service = Open();
    }

    public void Dispose()
    {
        service.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private BackendService Open() => new(Folder, Title, Clock);
}
