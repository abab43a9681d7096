namespace Brawlvane.Services.Backend;

/// <summary>A call that the backend turns down: it becomes a 4xx answer and changes nothing.</summary>
internal sealed class BackendRefusal(int status, string error, string reason) : Exception(reason)
{
    public int Status => status;

    public BackendAnswer Answer => new(status, BackendJson.Write(new BackendFailure(error, Message)));

    public static BackendRefusal Invalid(string reason) => new(400, "InvalidRequest", reason);
}
