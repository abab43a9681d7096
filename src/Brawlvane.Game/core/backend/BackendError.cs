/*
 * Carries a failed call's status and reason to the failure callbacks of BackendClient, which also
 * builds one itself when a login is missing or a successful answer can't be parsed.
 */
using Brawlvane.Services.Backend;

namespace Brawlvane.Core;

/// <summary>A call that the backend refused or failed, or that reached no backend (status 0).</summary>
public sealed record BackendError(int Status, string Error, string ErrorMessage)
{
    public const int NotAuthorized = 401;

    public bool IsUnreachable => Status == 0;

    /// <summary>
    /// Keeps the status even when the body is unreadable, so a 401 with a broken body still ends
    /// the login.
    /// </summary>
    public static BackendError From(BackendAnswer answer)
    {
        try
        {
            var failure = BackendJson.Read<BackendFailure>(answer.Body);
            return new BackendError(answer.Status, failure.Error ?? "Unknown", failure.ErrorMessage ?? "");
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return new BackendError(answer.Status, "InvalidAnswer", "The backend's answer can't be read.");
        }
    }

    /// <summary>
    /// BackendLogin compares this text with the last failure's to log a repeated one only once.
    /// </summary>
    public override string ToString() => $"{Status} {Error}: {ErrorMessage}";
}
