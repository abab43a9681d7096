using System.Buffers.Text;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Services.Backend;

/// <summary>
/// The backend: accounts, title data, user data, statistics, server time and server functions, kept in a folder.
/// Every link hands its calls to <see cref="Handle"/>, so the game's built-in backend and the server obey the same
/// rules. Calls may come from any thread; they run one at a time.
/// </summary>
public sealed class BackendService : IDisposable
{
    public const string DatabaseFile = "backend.db";
    public const string KeyFile = "backend.key";

    /// <summary>A token lives this long after its last use.</summary>
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(14);

    private const int MaxIdLength = 256;
    private const int MaxKeyLength = 128;
    private const int MaxKeysPerCall = 64;
    private const int MaxValueLength = 256 * 1024;
    private const int MinPasswordLength = 6;
    private const int MaxPasswordLength = 128;
    private const int MaxDisplayNameLength = 32;
    private const int MaxEmailLength = 254;

    // A token's last use is written at most this often, so that reading calls don't each cost a disk write.
    private static readonly TimeSpan touchInterval = TimeSpan.FromMinutes(10);

    private readonly Lock gate = new();
    private readonly BackendStore store;
    private readonly BackendKey key;
    private readonly IReadOnlyDictionary<string, string> titleData;
    private readonly TimeProvider clock;

    /// <param name="folder">Where the database and its key are kept; it is made when missing.</param>
    /// <param name="titleData">The title's data, the same for every account.</param>
    /// <param name="clock">The backend's time: it stamps logins and data and is what <c>GetTime</c> answers.</param>
    public BackendService(string folder, IReadOnlyDictionary<string, string> titleData, TimeProvider clock)
    {
        CloseToOthers(folder);
        store = new BackendStore(Path.Combine(folder, DatabaseFile));
        try
        {
            key = BackendKey.Open(Path.Combine(folder, KeyFile), mayCreate: !store.HasAccounts);
        }
        catch
        {
            store.Dispose();
            throw;
        }
        this.titleData = titleData;
        this.clock = clock;
    }

    /// <summary>Turns a new password into what is stored of it; slow on purpose, and so done outside the lock.</summary>
    public Func<string, string> HashPassword { get; init; } = Passwords.Hash;

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Makes the folder, and what is in it, its owner's alone: the database holds e-mail addresses and password hashes.
    /// The database is made so before SQLite opens it, and SQLite gives its journals the database's permissions.
    /// </summary>
    private static void CloseToOthers(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Directory.CreateDirectory(folder, ownerOnly | UnixFileMode.UserExecute);
        File.SetUnixFileMode(folder, ownerOnly | UnixFileMode.UserExecute);
        var database = Path.Combine(folder, DatabaseFile);
        if (!File.Exists(database))
            new FileStream(database, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = ownerOnly }).Dispose();
        // A link is left alone: changing its mode would change its target's.
        foreach (var file in Directory.GetFiles(folder).Where(file => new FileInfo(file).LinkTarget is null))
            File.SetUnixFileMode(file, ownerOnly);
    }

    /// <summary>The UDP port of the rooms that run beside this backend, or null when there are none.</summary>
    public int? RoomsPort { get; init; }

    /// <summary>
    /// The account of a token of a live login, or null. It is read only, so it neither stores nor refuses anything.
    /// </summary>
    public string? AccountOf(string token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > MaxIdLength)
            return null;
        try
        {
            lock (gate)
                return store.Token(key.Hash("token", token)) is var (account, lastUsed) && Now - lastUsed <= TokenLifetime
                    ? account
                    : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>Answers one call. A refused call changes nothing; an answer of 200 has reached the disk.</summary>
    public BackendAnswer Handle(BackendCall call)
    {
        try
        {
            // A new password's slow hash is made before the lock, so that nobody else's call waits for it.
            var registration = call.Name == BackendCalls.Register ? PrepareRegistration(Body<Registration>(call)) : null;
            lock (gate)
                return new BackendAnswer(200, store.InTransaction(() => Dispatch(call, registration)));
        }
        catch (BackendRefusal refusal)
        {
            return refusal.Answer;
        }
        catch (SqliteException)
        {
            // The reason stays inside: it may quote the values that were being written.
            return new BackendAnswer(500, BackendJson.Write(new BackendFailure("ServiceError", "The backend could not store this call.")));
        }
    }

    public void Dispose()
    {
        lock (gate)
            store.Dispose();
    }

    private string Dispatch(BackendCall call, PreparedRegistration? registration) => call.Name switch
    {
        BackendCalls.LoginWithDevice => BackendJson.Write(LoginWithDevice(Body<DeviceLogin>(call))),
        BackendCalls.Register => BackendJson.Write(Register(registration!)),
        _ => DispatchSigned(call, Account(call)),
    };

    /// <summary>The calls that need a live token and reach only its account.</summary>
    private string DispatchSigned(BackendCall call, string account) => call.Name switch
    {
        BackendCalls.GetTime => NoBody(call, () => new ServerTimeResult(Now)),
        BackendCalls.GetTitleData => BackendJson.Write(GetTitleData(call)),
        BackendCalls.GetUserData => BackendJson.Write(GetUserData(call, account)),
        BackendCalls.UpdateUserData => BackendJson.Write(UpdateUserData(call, account)),
        BackendCalls.GetStatistics => NoBody(call, () => new StatisticsResult(store.Statistics(account))),
        BackendCalls.UpdateStatistics => UpdateStatistics(call, account),
        BackendCalls.GetPlayerCombinedInfo => BackendJson.Write(GetPlayerCombinedInfo(call, account)),
        BackendCalls.ExecuteFunction => BackendJson.Write(ExecuteFunction(call, account)),
        BackendCalls.GetRoomServer => NoBody(call, () => RoomsPort is { } port
            ? new RoomServerResult(port)
            : throw new BackendRefusal(404, "NoRooms", "This backend runs no rooms.")),
        _ => throw new BackendRefusal(404, "UnknownCall", "There is no such call."),
    };

    private LoginResult LoginWithDevice(DeviceLogin login)
    {
        RequireText(login.TitleId, "titleId", MaxIdLength);
        RequireText(login.DeviceId, "deviceId", MaxIdLength);
        var device = key.Hash("device", login.DeviceId);
        var account = store.AccountOfDevice(device);
        var created = account is null;
        if (account is null)
        {
            if (!login.CreateAccount)
                throw new BackendRefusal(401, "AccountNotFound", "No account belongs to this device.");
            account = NewAccountId();
            store.AddAccount(account, device, email: null, passwordHash: null, displayName: null, Now);
        }
        return LogIn(account, created);
    }

    /// <summary>Checks a registration and hashes its password; it touches no state, so it needs no lock.</summary>
    private PreparedRegistration PrepareRegistration(Registration registration)
    {
        RequireText(registration.TitleId, "titleId", MaxIdLength);
        RequireText(registration.Email, "email", MaxEmailLength);
        RequireText(registration.DisplayName, "displayName", MaxDisplayNameLength);
        var email = registration.Email.Trim().ToLowerInvariant();
        var at = email.IndexOf('@');
        if (at <= 0 || at != email.LastIndexOf('@') || at == email.Length - 1 || email.Any(char.IsWhiteSpace))
            throw BackendRefusal.Invalid("email is not an e-mail address.");
        if (registration.Password is not { Length: >= MinPasswordLength and <= MaxPasswordLength })
            throw BackendRefusal.Invalid($"password must have {MinPasswordLength} to {MaxPasswordLength} characters.");
        return new PreparedRegistration(email, HashPassword(registration.Password), registration.DisplayName);
    }

    private LoginResult Register(PreparedRegistration registration)
    {
        if (store.EmailTaken(registration.Email))
            throw new BackendRefusal(409, "EmailAddressNotAvailable", "An account already has this e-mail address.");

        var account = NewAccountId();
        store.AddAccount(account, deviceHash: null, registration.Email, registration.PasswordHash, registration.DisplayName, Now);
        return LogIn(account, created: true);
    }

    private LoginResult LogIn(string account, bool created)
    {
        var now = Now;
        store.DropTokensUsedBefore(now - TokenLifetime);
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        store.AddToken(key.Hash("token", token), account, now);
        var previous = store.StampLogin(account, now);
        return new LoginResult(token, account, created, previous);
    }

    /// <summary>The account of the call's token; refuses a call without a live one.</summary>
    private string Account(BackendCall call)
    {
        if (string.IsNullOrEmpty(call.Token) || call.Token.Length > MaxIdLength)
            throw new BackendRefusal(401, "NotAuthenticated", "This call needs the token of a login.");
        var hash = key.Hash("token", call.Token);
        var now = Now;
        if (store.Token(hash) is not var (account, lastUsed) || now - lastUsed > TokenLifetime)
            throw new BackendRefusal(401, "NotAuthenticated", "The token is unknown or has expired; log in again.");
        if (now - lastUsed > touchInterval)
            store.TouchToken(hash, now);
        return account;
    }

    private DataResult GetTitleData(BackendCall call)
    {
        var keys = Keys(Body<KeysRequest>(call).Keys);
        return new DataResult(keys is null ? titleData : titleData.Where(pair => keys.Contains(pair.Key)).ToDictionary());
    }

    private UserDataResult GetUserData(BackendCall call, string account)
    {
        var keys = Keys(Body<KeysRequest>(call).Keys);
        return new UserDataResult(store.UserData(account, keys), store.DataVersion(account));
    }

    private UserDataVersion UpdateUserData(BackendCall call, string account)
    {
        var update = Body<UserDataUpdate>(call);
        if (update.Data is not { Count: > 0 and <= MaxKeysPerCall })
            throw BackendRefusal.Invalid($"data must hold 1 to {MaxKeysPerCall} keys.");
        foreach (var (name, value) in update.Data)
        {
            RequireKey(name, "data");
            if (value is { Length: > MaxValueLength })
                throw BackendRefusal.Invalid($"The value of \"{name}\" is longer than {MaxValueLength} characters.");
        }
        return new UserDataVersion(store.UpdateUserData(account, update.Data, Now));
    }

    private string UpdateStatistics(BackendCall call, string account)
    {
        var statistics = Body<StatisticsResult>(call).Statistics;
        if (statistics is not { Count: <= MaxKeysPerCall } || statistics.Any(statistic => statistic is null))
            throw BackendRefusal.Invalid($"statistics must be a list of at most {MaxKeysPerCall} statistics.");
        foreach (var statistic in statistics)
            RequireKey(statistic.Name, "statistics");
        store.SetStatistics(account, statistics);
        return "{}";
    }

    private CombinedInfo GetPlayerCombinedInfo(BackendCall call, string account)
    {
        var request = Body<CombinedInfoRequest>(call);
        return new CombinedInfo(
            request.TitleData ? titleData : null,
            request.UserData ? store.UserData(account, keys: null) : null,
            request.Statistics ? store.Statistics(account) : null,
            request.Profile ? store.LastLogin(account) : null);
    }

    private FunctionResult ExecuteFunction(BackendCall call, string account)
    {
        var function = Body<FunctionCall>(call);
        RequireText(function.FunctionName, "functionName", MaxKeyLength);
        switch (function.FunctionName)
        {
            case BackendCalls.CheckConnection:
                return new FunctionResult(null);
            case BackendCalls.UpdatePlayerStatsByDict:
                store.SetStatistics(account, StatisticsOf(function.Parameter));
                return new FunctionResult(null);
            default:
                throw new BackendRefusal(404, "FunctionNotFound", $"There is no function \"{function.FunctionName}\".");
        }
    }

    /// <summary>Reads <c>{"jString": "{\"wins\": 3}"}</c>: statistics as JSON text inside the parameter object.</summary>
    private static List<Statistic> StatisticsOf(string? parameter)
    {
        const string Shape = "The parameter must be {\"jString\": \"{\\\"name\\\": whole number, ...}\"}.";
        try
        {
            if (parameter is null || JToken.Parse(parameter) is not JObject wrapper
                || wrapper["jString"] is not JValue { Type: JTokenType.String } text)
                throw BackendRefusal.Invalid(Shape);
            if (JToken.Parse(text.Value<string>()!) is not JObject members || members.Count > MaxKeysPerCall)
                throw BackendRefusal.Invalid(Shape);
            var statistics = new List<Statistic>();
            foreach (var (name, value) in members)
            {
                RequireKey(name, "jString");
                if (value is not { Type: JTokenType.Integer } || value.Value<long>() is < int.MinValue or > int.MaxValue)
                    throw BackendRefusal.Invalid($"The statistic \"{name}\" must be a whole number within 32 bits.");
                statistics.Add(new Statistic(name, value.Value<int>()));
            }
            return statistics;
        }
        catch (JsonReaderException)
        {
            throw BackendRefusal.Invalid(Shape);
        }
    }

    /// <summary>
    /// Reads the call's body, which must have the form of <typeparamref name="T"/> exactly; one that doesn't is refused
    /// with where and why, without quoting it, since it may hold a secret.
    /// </summary>
    private static T Body<T>(BackendCall call)
    {
        if (string.IsNullOrWhiteSpace(call.Body))
            throw BackendRefusal.Invalid($"{call.Name} needs a body.");
        try
        {
            return BackendJson.ReadExactly<T>(call.Body);
        }
        catch (BodyMismatch mismatch)
        {
            throw BackendRefusal.Invalid(mismatch.Path.Length == 0
                ? $"The body of {call.Name} is not valid: {mismatch.Message}."
                : $"The body of {call.Name} is not valid at \"{mismatch.Path}\": it {mismatch.Message}.");
        }
        catch (JsonException failure)
        {
            var at = failure switch
            {
                JsonReaderException reader => reader.Path,
                JsonSerializationException serialization => serialization.Path,
                _ => null,
            };
            throw BackendRefusal.Invalid(string.IsNullOrEmpty(at)
                ? $"The body of {call.Name} is not valid JSON."
                : $"The body of {call.Name} is not valid JSON at \"{at}\".");
        }
    }

    /// <summary>Answers a call that takes no body: it may be left out or be an empty object, and anything else is refused.</summary>
    private static string NoBody<T>(BackendCall call, Func<T> answer)
    {
        if (!string.IsNullOrWhiteSpace(call.Body))
            Body<Nothing>(call);
        return BackendJson.Write(answer());
    }

    private sealed record Nothing;

    private static List<string>? Keys(IReadOnlyList<string>? keys)
    {
        if (keys is null)
            return null;
        if (keys.Count > MaxKeysPerCall)
            throw BackendRefusal.Invalid($"keys may name at most {MaxKeysPerCall} keys.");
        foreach (var name in keys)
            RequireKey(name, "keys");
        return [.. keys];
    }

    private static void RequireKey(string? name, string field)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxKeyLength || name.Any(char.IsControl))
            throw BackendRefusal.Invalid($"{field} holds a name that is empty, longer than {MaxKeyLength} or has control characters.");
    }

    private static void RequireText(string? value, string field, int maxLength)
    {
        if (string.IsNullOrWhiteSpace(value) || value.Length > maxLength)
            throw BackendRefusal.Invalid($"{field} must have 1 to {maxLength} characters.");
    }

    private static string NewAccountId() => Convert.ToHexString(RandomNumberGenerator.GetBytes(8));

    private sealed record PreparedRegistration(string Email, string PasswordHash, string DisplayName);
}
