using Brawlvane.Services.Backend;

namespace Brawlvane.Game.Tests;

/// <summary>
/// A backend that answers as the test says, at the start of the next frame, so that a run stays the same from one try
/// to the next: by default it logs any device in and answers every call with an empty success; <see cref="Silent"/>
/// keeps it from answering at all.
/// </summary>
public sealed class FakeBackend : IBackendLink
{
    public const string Token = "token-1";

    public List<BackendCall> Calls { get; } = new();

    public Func<BackendCall, BackendAnswer> Answer { get; set; } = Welcome;

    public bool Silent { get; set; }

    public int Count(string name) => Calls.Count(call => call.Name == name);

    public void Send(BackendCall call, Action<BackendAnswer> answered)
    {
        Calls.Add(call);
        if (!Silent)
            Runtime.Current.Post(() => answered(Answer(call)));
    }

    public static BackendAnswer Welcome(BackendCall call) => call.Name switch
    {
        BackendCalls.LoginWithDevice or BackendCalls.Register =>
            Ok(new LoginResult(Token, "account-1", NewlyCreated: true, LastLoginTime: null)),
        BackendCalls.GetTime => Ok(new ServerTimeResult(new DateTime(2026, 12, 29, 8, 0, 0, DateTimeKind.Utc))),
        BackendCalls.GetPlayerCombinedInfo => Ok(new CombinedInfo(null, null, null, null)),
        _ => Ok(new FunctionResult(null)),
    };

    public static BackendAnswer Ok<T>(T body) => new(200, BackendJson.Write(body));

    public static BackendAnswer Refused(int status, string error = "Refused") =>
        new(status, BackendJson.Write(new BackendFailure(error, "The fake backend refuses this.")));
}
