using System.Diagnostics;

namespace Brawlvane.Services.Tests.Backend;

public sealed class BackendKilledTests
{
    /// <summary>The entry point of the test assembly, which the test below starts as its victim.</summary>
    internal static void Main(string[] args)
    {
        if (args is not [var folder])
            return;

        using var service = new BackendService(folder, new Dictionary<string, string>(), TimeProvider.System);
        var token = Login(service);
        var giveUp = Stopwatch.StartNew();
        for (var round = 1; giveUp.Elapsed < TimeSpan.FromMinutes(1); round++)
        {
            var answer = service.Handle(new BackendCall(BackendCalls.UpdateUserData, token, BackendJson.Write(
                new UserDataUpdate(new Dictionary<string, string?> { [$"round{round}"] = $"{round}" }))));
            if (answer.Succeeded)
                Console.WriteLine(round);
        }
    }

    [Fact]
    public void Every_write_acknowledged_before_the_process_is_killed_is_still_there()
    {
        var folder = Directory.CreateTempSubdirectory("backend-killed-").FullName;
        try
        {
            var random = new Random(1);
            var acknowledged = 0;
            for (var kill = 0; kill < 6; kill++)
            {
                var start = new ProcessStartInfo("dotnet", [typeof(Backend).Assembly.Location, folder])
                {
                    RedirectStandardOutput = true,
                };
                using var victim = Process.Start(start)!;
                Assert.NotNull(victim.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(10, 60));
                victim.Kill();
                victim.WaitForExit();
                // The lines already written are writes the victim had been told were kept.
                var last = victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
                acknowledged = Math.Max(acknowledged, last is null ? 1 : int.Parse(last));

                using var service = new BackendService(folder, new Dictionary<string, string>(), TimeProvider.System);
                var data = BackendJson.Read<UserDataResult>(service.Handle(
                    new BackendCall(BackendCalls.GetUserData, Login(service), BackendJson.Write(new KeysRequest(null)))).Body).Data;
                for (var round = 1; round <= acknowledged; round++)
                    Assert.True(data.ContainsKey($"round{round}"), $"round{round} of {acknowledged} is lost");
            }
            Assert.True(acknowledged > 1, "The victim was killed before it acknowledged a second write.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Login(BackendService service) =>
        BackendJson.Read<LoginResult>(service.Handle(new BackendCall(BackendCalls.LoginWithDevice, null,
            BackendJson.Write(new DeviceLogin("title", "victim", CreateAccount: true)))).Body).Token;
}
