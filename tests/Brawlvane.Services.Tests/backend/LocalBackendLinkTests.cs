/*
 * Checks the link that runs the backend in the same process: Send takes a call and a callback, and
 * the callback gets the answer on another thread. Answers must come once each and in the order of
 * sending, and a link that cannot serve must still answer, with status 0. The callbacks put what
 * they get into a blocking collection, from which the test's thread takes it, waiting where none
 * has come yet.
 */
using System.Collections.Concurrent;

namespace Brawlvane.Services.Tests.Backend;

public sealed class LocalBackendLinkTests
{
    [Fact]
    public void Calls_are_answered_once_each_in_order_and_away_from_the_sender()
    {
        var folder = Directory.CreateTempSubdirectory("backend-link-").FullName;
        var sender = Environment.CurrentManagedThreadId;
        // First in, first out, so the order of taking is the order in which the callbacks ran.
        var answers = new BlockingCollection<(int Index, int Thread, BackendAnswer Answer)>();
        using (var link = LocalBackendLink.InFolder(folder, new Dictionary<string, string>(), TimeProvider.System))
        {
            link.Send(new BackendCall(BackendCalls.LoginWithDevice, null, BackendJson.Write(new DeviceLogin("t", "d", true))),
                answer => answers.Add((0, Environment.CurrentManagedThreadId, answer)));
            var login = answers.Take();
            Assert.NotEqual(sender, login.Thread);
            var token = BackendJson.Read<LoginResult>(login.Answer.Body).Token;

            // All twenty are sent before any answer is taken, so that calls can pile up behind one
            // another.
            for (var index = 1; index <= 20; index++)
            {
                var update = new UserDataUpdate(new Dictionary<string, string?> { ["count"] = $"{index}" });
                var call = new BackendCall(BackendCalls.UpdateUserData, token, BackendJson.Write(update));
                // The loop has one variable for all its rounds, so a callback that ran late would
                // report a later index without this copy.
                var captured = index;
                link.Send(call, answer => answers.Add((captured, Environment.CurrentManagedThreadId, answer)));
            }
            for (var index = 1; index <= 20; index++)
            {
                var (order, _, answer) = answers.Take();
                Assert.Equal(index, order);
                // The version rises by one with each update, so the answers must read 1 to 20. A
                // call handled twice or out of turn would break the row.
                Assert.Equal(index, BackendJson.Read<UserDataVersion>(answer.Body).DataVersion);
            }
        }
        // The link was disposed at the end of the block above, before its folder is removed.
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_closed_link_or_an_unusable_folder_answers_unreachable()
    {
        // This makes an empty file, so the path given to the link as its folder cannot be one.
        var file = Path.GetTempFileName();
        var answers = new BlockingCollection<BackendAnswer>();
        var call = new BackendCall(BackendCalls.LoginWithDevice, null, BackendJson.Write(new DeviceLogin("t", "d", true)));
        using (var link = LocalBackendLink.InFolder(file, new Dictionary<string, string>(), TimeProvider.System))
        {
            link.Send(call, answers.Add);
            Assert.Equal(0, answers.Take().Status);
        }

        // The link is closed before its first call. The folder must still be missing at the end,
        // so neither making the link nor sending to a closed one creates it.
        var closed = LocalBackendLink.InFolder(Path.Combine(Path.GetTempPath(), "never-made"), new Dictionary<string, string>(), TimeProvider.System);
        closed.Dispose();
        closed.Send(call, answers.Add);
        Assert.Equal(0, answers.Take().Status);
        Assert.False(Directory.Exists(Path.Combine(Path.GetTempPath(), "never-made")));
        File.Delete(file);
    }
}
