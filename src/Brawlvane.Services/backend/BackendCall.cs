namespace Brawlvane.Services.Backend;

/// <summary>One request to the backend: the call's name, the login's token (none for login and registration) and a JSON body.</summary>
public sealed record BackendCall(string Name, string? Token, string Body);

/// <summary>
/// The backend's answer: an HTTP status and a JSON body. A success is 200; a refusal is 4xx and a failure 5xx, with a
/// body of <see cref="BackendFailure"/>. A transport that reaches no backend answers <see cref="BackendAnswer.Unreachable"/>.
/// </summary>
public sealed record BackendAnswer(int Status, string Body)
{
    public bool Succeeded => Status == 200;

    /// <summary>No backend answered: the status is 0 and the body says why.</summary>
    public static BackendAnswer Unreachable(string why) =>
        new(0, BackendJson.Write(new BackendFailure("ServiceUnavailable", why)));
}

/// <summary>The body of a refused or failed call.</summary>
public sealed record BackendFailure(string Error, string ErrorMessage);

/// <summary>
/// Carries calls to a backend. The answer may come on any thread, but it always comes, exactly once, and never
/// before <see cref="Send"/> returns.
/// </summary>
public interface IBackendLink
{
    void Send(BackendCall call, Action<BackendAnswer> answered);
}
