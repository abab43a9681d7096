using Brawlvane.Services.Backend;
using Brawlvane.Services.Backend.Http;
using Newtonsoft.Json;

namespace Brawlvane.Core;

/// <summary>
/// The game's end of the backend: it keeps the login and hands every answer back on the main thread, on a later frame.
/// Every call but the two logins needs one; without it the call fails, on a later frame too, with a 401.
/// </summary>
public sealed class BackendClient
{
    private static readonly RunLocal<BackendClient> current = new();

    private readonly IBackendLink link;
    private string? token;

    public BackendClient(IBackendLink link) => this.link = link;

    /// <summary>
    /// The run's client: over the link that the host bound, else to the server named at start, else to the built-in backend.
    /// </summary>
    public static BackendClient Current => current.Value ??= new BackendClient(DefaultLink());

    /// <summary>A login has succeeded and its token is held.</summary>
    public bool IsClientLoggedIn => token is not null;

    /// <summary>The game's id at the backend, which logins carry.</summary>
    public string? TitleId { get; set; }

    /// <summary>The logged-in account, or null.</summary>
    public string? AccountId { get; private set; }

    /// <summary>Logs in with the device's id; a 401 means the device is unknown and no account may be made for it.</summary>
    public void LoginWithDevice(DeviceLogin login, Action<LoginResult> answered, Action<BackendError>? failed = null) =>
        Send(BackendCalls.LoginWithDevice, login, (LoginResult result) => LoggedIn(result, answered), failed, withToken: false);

    /// <summary>Makes an account with an e-mail and password and logs into it.</summary>
    public void Register(Registration registration, Action<LoginResult> answered, Action<BackendError>? failed = null) =>
        Send(BackendCalls.Register, registration, (LoginResult result) => LoggedIn(result, answered), failed, withToken: false);

    /// <summary>Forgets the login; calls that are on their way still answer.</summary>
    public void Logout()
    {
        token = null;
        AccountId = null;
    }

    /// <summary>Asks for the backend's clock, in universal time.</summary>
    public void GetTime(Action<DateTime> answered, Action<BackendError>? failed = null) =>
        Send(BackendCalls.GetTime, null, (ServerTimeResult result) => answered(result.Time), failed);

    /// <summary>Reads title data: the keys named, or all of them.</summary>
    public void GetTitleData(IReadOnlyList<string>? keys, Action<DataResult> answered, Action<BackendError>? failed = null) =>
        Send(BackendCalls.GetTitleData, new KeysRequest(keys), answered, failed);

    /// <summary>Reads the account's user data: the keys named, or all of them.</summary>
    public void GetUserData(IReadOnlyList<string>? keys, Action<UserDataResult> answered, Action<BackendError>? failed = null) =>
        Send(BackendCalls.GetUserData, new KeysRequest(keys), answered, failed);

    /// <summary>Sets keys of the account's user data; a null value removes its key. The answer comes once it is stored.</summary>
    public void UpdateUserData(
        IReadOnlyDictionary<string, string?> data, Action<UserDataVersion>? answered = null, Action<BackendError>? failed = null) =>
        Send(BackendCalls.UpdateUserData, new UserDataUpdate(data), (UserDataVersion version) => answered?.Invoke(version), failed);

    public void GetStatistics(Action<StatisticsResult> answered, Action<BackendError>? failed = null) =>
        Send(BackendCalls.GetStatistics, null, answered, failed);

    /// <summary>Sets each statistic sent to the value sent.</summary>
    public void UpdateStatistics(IReadOnlyList<Statistic> statistics, Action? answered = null, Action<BackendError>? failed = null) =>
        Send(BackendCalls.UpdateStatistics, new StatisticsResult(statistics), (object? _) => answered?.Invoke(), failed);

    public void GetPlayerCombinedInfo(CombinedInfoRequest request, Action<CombinedInfo> answered, Action<BackendError>? failed = null) =>
        Send(BackendCalls.GetPlayerCombinedInfo, request, answered, failed);

    /// <summary>
    /// Runs a server function, such as <see cref="BackendCalls.CheckConnection"/>, with its parameter object. With
    /// <paramref name="playStreamEvent"/> the server also leaves an event of the call in the player's event stream, as
    /// the statistics upload asks; the heartbeat leaves none.
    /// </summary>
    public void ExecuteFunction(
        string name, object? parameter, Action<FunctionResult> answered, Action<BackendError>? failed = null,
        bool playStreamEvent = false) =>
        Send(BackendCalls.ExecuteFunction,
            new FunctionCall(name, parameter is null ? null : BackendJson.Write(parameter), playStreamEvent),
            answered, failed);

    /// <summary>
    /// Where the rooms of this backend's server are, for the login held: a ticket on <paramref name="host"/>, or null
    /// without a login or when the backend runs no rooms.
    /// </summary>
    public void FindRooms(string host, Action<Services.Rooms.RoomTicket?> answered)
    {
        var sentWith = token;
        Send(BackendCalls.GetRoomServer, null,
            (RoomServerResult result) => answered(sentWith is null ? null : new(host, result.Port, sentWith)),
            _ => answered(null));
    }

    private static IBackendLink DefaultLink()
    {
        var runtime = Runtime.Current;
        if (runtime.Services.TryResolve<IBackendLink>() is { } bound)
            return bound;
        IBackendLink link = runtime.Options.Server is { } server ? new HttpBackendLink(server) : BuiltInBackend.Open();
        runtime.System<ClosingLink>().link = link;
        return link;
    }

    private void LoggedIn(LoginResult result, Action<LoginResult> answered)
    {
        token = result.Token;
        AccountId = result.AccountId;
        answered(result);
    }

    private void Send<TResult>(string name, object? body, Action<TResult> answered, Action<BackendError>? failed, bool withToken = true)
    {
        var runtime = Runtime.Current;
        var sentWith = token;
        if (withToken && sentWith is null)
        {
            runtime.Post(() => failed?.Invoke(new BackendError(BackendError.NotAuthorized, "NotLoggedIn", $"{name} needs a login.")));
            return;
        }
        var call = new BackendCall(name, withToken ? sentWith : null, body is null ? "{}" : BackendJson.Write(body));
        link.Send(call, answer => runtime.Post(() => Receive(call, answer, answered, failed)));
    }

    private void Receive<TResult>(BackendCall call, BackendAnswer answer, Action<TResult> answered, Action<BackendError>? failed)
    {
        if (!answer.Succeeded)
        {
            var error = BackendError.From(answer);
            // The backend no longer knows this login, so it is gone; a newer one is kept.
            if (error.Status == BackendError.NotAuthorized && call.Token is not null && call.Token == token)
                Logout();
            failed?.Invoke(error);
            return;
        }
        TResult result;
        try
        {
            result = BackendJson.Read<TResult>(answer.Body);
        }
        catch (JsonException) when (typeof(TResult) == typeof(object))
        {
            result = default!;
        }
        catch (JsonException failure)
        {
            failed?.Invoke(new BackendError(answer.Status, "InvalidAnswer", $"The answer to {call.Name} can't be read: {failure.Message}"));
            return;
        }
        answered(result);
    }

    /// <summary>Closes the link that the client opened, and with it the built-in backend's database, when the game ends.</summary>
    private sealed class ClosingLink : RuntimeSystem
    {
        public IBackendLink? link;

        protected override void OnShutdown() => (link as IDisposable)?.Dispose();
    }
}
