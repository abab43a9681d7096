namespace Brawlvane.Services.Backend;

/// <summary>
/// The backend's calls and their bodies. Every call but <see cref="LoginWithDevice"/> and <see cref="Register"/>
/// carries the token of a login and reaches only that login's account.
/// </summary>
public static class BackendCalls
{
    /// <summary><see cref="DeviceLogin"/> → <see cref="LoginResult"/>; 401 when the device is unknown and no account may be made.</summary>
    public const string LoginWithDevice = "LoginWithDevice";
    /// <summary><see cref="Registration"/> → <see cref="LoginResult"/>; 409 when the e-mail is taken.</summary>
    public const string Register = "Register";
    /// <summary>No body → <see cref="ServerTimeResult"/>.</summary>
    public const string GetTime = "GetTime";
    /// <summary><see cref="KeysRequest"/> (no keys: all) → <see cref="DataResult"/>.</summary>
    public const string GetTitleData = "GetTitleData";
    /// <summary><see cref="KeysRequest"/> (no keys: all) → <see cref="UserDataResult"/>.</summary>
    public const string GetUserData = "GetUserData";
    /// <summary><see cref="UserDataUpdate"/> → <see cref="UserDataVersion"/>.</summary>
    public const string UpdateUserData = "UpdateUserData";
    /// <summary>No body → <see cref="StatisticsResult"/>.</summary>
    public const string GetStatistics = "GetStatistics";
    /// <summary><see cref="StatisticsResult"/> → no body; each statistic sent takes the value sent.</summary>
    public const string UpdateStatistics = "UpdateStatistics";
    /// <summary><see cref="CombinedInfoRequest"/> → <see cref="CombinedInfo"/>.</summary>
    public const string GetPlayerCombinedInfo = "GetPlayerCombinedInfo";
    /// <summary><see cref="FunctionCall"/> → <see cref="FunctionResult"/>; 404 for a function that doesn't exist.</summary>
    public const string ExecuteFunction = "ExecuteFunction";
    /// <summary>No body → <see cref="RoomServerResult"/>; 404 when this backend runs no rooms.</summary>
    public const string GetRoomServer = "GetRoomServer";

    /// <summary>The heartbeat: takes nothing and answers at once.</summary>
    public const string CheckConnection = "CheckConnection";
    /// <summary>Takes <c>{"jString": "{\"name\": value, ...}"}</c> and sets each named statistic to its value.</summary>
    public const string UpdatePlayerStatsByDict = "UpdatePlayerStatsByDict";
}

public sealed record DeviceLogin(string TitleId, string DeviceId, bool CreateAccount);

public sealed record Registration(string TitleId, string Email, string Password, string DisplayName, bool RequireBothUsernameAndEmail);

/// <summary>
/// A login: the token that later calls carry, the account, whether this call made it, and the time of the login
/// before this one (null for a new account).
/// </summary>
public sealed record LoginResult(string Token, string AccountId, bool NewlyCreated, DateTime? LastLoginTime);

public sealed record ServerTimeResult(DateTime Time);

public sealed record KeysRequest(IReadOnlyList<string>? Keys);

public sealed record DataResult(IReadOnlyDictionary<string, string> Data);

public sealed record UserDataRecord(string Value, DateTime LastUpdated);

public sealed record UserDataResult(IReadOnlyDictionary<string, UserDataRecord> Data, long DataVersion);

/// <summary>Sets each key to its value; a null value removes the key.</summary>
public sealed record UserDataUpdate(IReadOnlyDictionary<string, string?> Data);

public sealed record UserDataVersion(long DataVersion);

public sealed record Statistic(string Name, int Value);

public sealed record StatisticsResult(IReadOnlyList<Statistic> Statistics);

/// <summary>What to put into the combined answer.</summary>
public sealed record CombinedInfoRequest(bool TitleData, bool UserData, bool Statistics, bool Profile);

/// <summary>The parts that were asked for; the others are null. The profile is the time of the latest login.</summary>
public sealed record CombinedInfo(
    IReadOnlyDictionary<string, string>? TitleData,
    IReadOnlyDictionary<string, UserDataRecord>? UserData,
    IReadOnlyList<Statistic>? Statistics,
    DateTime? LastLoginTime);

/// <summary>A server function: its name, its parameter object as JSON, and whether it leaves a play-stream event.</summary>
public sealed record FunctionCall(string FunctionName, string? Parameter, bool GeneratePlayStreamEvent);

/// <summary>The function's result as JSON, or null.</summary>
public sealed record FunctionResult(string? Result);

/// <summary>The UDP port of the rooms, on the same host as the backend.</summary>
public sealed record RoomServerResult(int Port);
