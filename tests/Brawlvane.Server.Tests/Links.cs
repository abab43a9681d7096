namespace Brawlvane.Server.Tests;

internal static class Links
{
    /// <summary>Sends a call and waits for its answer.</summary>
    public static Task<BackendAnswer> Ask(this IBackendLink link, BackendCall call)
    {
        var answer = new TaskCompletionSource<BackendAnswer>(TaskCreationOptions.RunContinuationsAsynchronously);
        link.Send(call, answer.SetResult);
        return answer.Task.WaitAsync(TimeSpan.FromSeconds(30));
    }

    public static BackendAnswer Echo(BackendCall call) => new(200, BackendJson.Write(call));
}
