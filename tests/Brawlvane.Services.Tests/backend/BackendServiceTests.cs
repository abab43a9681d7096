/*
 * Drives the backend service the way a client would, with a call's name, a token and a JSON body
 * going in and a status and a body coming back, and checks its accounts, tokens, stored data and
 * files. Tests of the service begin with a new Backend, log in for a token and hand that token to
 * the calls that follow. Time is the harness's clock, which a test moves by hand, and Reopen
 * stands for a restart over the same folder. Tests of refused calls read the stored data
 * afterwards, since a right status alone would not show that nothing was written.
 */
using System.Text;

namespace Brawlvane.Services.Tests.Backend;

public sealed class BackendServiceTests
{
    [Fact]
    public void A_device_makes_its_account_once_and_finds_it_again_after_a_restart()
    {
        using var backend = new Backend();
        var first = backend.LogIn();
        Assert.True(first.NewlyCreated);
        // There was no login before this one, so the time of the last one is null rather than the
        // present time.
        Assert.Null(first.LastLoginTime);

        // The clock moves before the second login so that the two times can be told apart: the
        // answer must give the first login's time, Start, and not Start plus three hours.
        backend.Clock.Now = Backend.Start.AddHours(3);
        backend.Reopen();
        var again = backend.LogIn();
        Assert.False(again.NewlyCreated);
        Assert.Equal(first.AccountId, again.AccountId);
        Assert.Equal(Backend.Start, again.LastLoginTime);
        // The account lasts over the restart, but each login hands out a token of its own.
        Assert.NotEqual(first.Token, again.Token);

        Assert.NotEqual(first.AccountId, backend.LogIn("device-2").AccountId);
        // This device has not logged in before, and with CreateAccount false it gets 401 instead
        // of a new account.
        var refused = backend.Call(BackendCalls.LoginWithDevice, null, new DeviceLogin("title", "device-3", CreateAccount: false));
        Assert.Equal(401, refused.Status);
    }

    [Fact]
    public void A_registration_makes_an_account_and_a_taken_address_is_refused()
    {
        using var backend = new Backend();
        // The address has capitals here and none in the second registration below, which must
        // still count as the same address and be refused with 409.
        var registration = new Registration("title", "Player@Example.org", "123456", "Player", RequireBothUsernameAndEmail: false);
        var made = backend.Read<LoginResult>(BackendCalls.Register, null, registration);
        Assert.True(made.NewlyCreated);
        // A registration's token works at once, with no login after it.
        Assert.True(backend.Call(BackendCalls.GetTime, made.Token).Succeeded);

        Assert.Equal(409, backend.Call(BackendCalls.Register, null, registration with { Email = "player@example.org" }).Status);
        // Five characters are too few for a password, while the six above were enough. The address
        // is a new one, so that the refusal can only come from the password.
        Assert.Equal(400, backend.Call(BackendCalls.Register, null, registration with { Email = "b@x.org", Password = "12345" }).Status);
        Assert.Equal(400, backend.Call(BackendCalls.Register, null, registration with { Email = "no-at-sign" }).Status);
    }

    [Fact]
    public async Task Registrations_hash_their_passwords_while_other_calls_are_answered()
    {
        using var backend = new Backend();
        var token = backend.LogIn().Token;
        // Counts the hashes that have begun, one release for each, while the event below holds all
        // of them back until the test lets them go.
        using var hashing = new SemaphoreSlim(0);
        using var release = new ManualResetEventSlim();
        // A second service with a folder of its own, since the hash has to be replaced when the
        // service is made. It shares only the title data and the clock with the harness.
        var service = new BackendService(Directory.CreateTempSubdirectory("backend-").FullName, backend.Title, backend.Clock)
        {
            HashPassword = password =>
            {
                // A hash that takes as long as the test says, so that calls made meanwhile show whether they wait for it.
                hashing.Release();
                // The wait has an end, so that a worker thread comes free even if the event is
                // never set.
                release.Wait(TimeSpan.FromSeconds(30));
                return $"hashed {password}";
            },
        };
        try
        {
            // The login comes before the registrations, so that its token is ready when all four
            // hashes are being held.
            var login = BackendJson.Read<LoginResult>(service.Handle(new BackendCall(BackendCalls.LoginWithDevice, null,
                BackendJson.Write(new DeviceLogin("title", "device-1", CreateAccount: true)))).Body);
            // Each worker registers another address, so none of the four can be refused as taken.
            var registering = Enumerable.Range(0, 4).Select(worker => Task.Run(() => service.Handle(new BackendCall(
                BackendCalls.Register, null, BackendJson.Write(
                    new Registration("title", $"p{worker}@example.org", "123456", "P", RequireBothUsernameAndEmail: false))))))
                .ToArray();
            // Each wait uses up one release, so after four of them all four registrations are
            // inside their hash together. Were the hash made under a lock that the calls share,
            // the second would not begin while the first was held, and the wait would fail after
            // 10 seconds.
            for (var worker = 0; worker < 4; worker++)
                Assert.True(await hashing.WaitAsync(TimeSpan.FromSeconds(10)), "a registration never began its hash");

            // Four hashes under way: another player's call is answered all the same.
            var time = Task.Run(() => service.Handle(new BackendCall(BackendCalls.GetTime, login.Token, "{}")));
            // True only if the call finished before the ten-second delay did. The hashes are let
            // go before this is asserted, so that the registrations can end either way.
            var answered = await Task.WhenAny(time, Task.Delay(TimeSpan.FromSeconds(10))) == time;
            release.Set();
            Assert.True(answered, "GetTime waited for the registrations' hashes");
            Assert.True((await time).Succeeded);
            Assert.All(await Task.WhenAll(registering), answer => Assert.True(answer.Succeeded, answer.Body));
        }
        finally
        {
            // An assertion that fails before the release above would leave the hashes held, so the
            // event is set here as well. Setting it twice does no harm.
            release.Set();
            service.Dispose();
        }
        Assert.True(backend.Call(BackendCalls.GetTime, token).Succeeded);
    }

    /// <summary>
    /// Unix file modes are what is checked, hence the mark that keeps this off Windows.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_folder_and_every_file_of_the_backend_are_its_owners_alone_also_when_they_were_not()
    {
        using var backend = new Backend();
        backend.LogIn();
        AssertOwnersAlone(backend.Folder);

        // A folder made by an older server, or by hand, is closed at the next start.
        File.SetUnixFileMode(backend.Folder, (UnixFileMode)0b111_101_101);
        // The folder now has mode 755 and its files get 644, so group and others can read them
        // all. Reopening has to take those rights away from files that exist already, not only
        // from new ones.
        foreach (var file in Directory.GetFiles(backend.Folder))
            File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100);
        backend.Reopen();
        // A new account makes the service write, and the check that follows needs the write-ahead
        // log to be there.
        backend.LogIn("device-2");
        AssertOwnersAlone(backend.Folder);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void AssertOwnersAlone(string folder)
    {
        // The six permission bits that belong to group and others. The owner's own three are left
        // out, so their values are not checked.
        const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        var files = Directory.GetFiles(folder);
        // Without this the check could pass on a folder that had no write-ahead log, and say
        // nothing about that file's mode.
        Assert.Contains(Path.Combine(folder, BackendService.DatabaseFile + "-wal"), files);
        // The folder is checked along with its files. A file of mode 644 would fail, as its two
        // read bits for group and others remain after the mask.
        Assert.All(files.Append(folder), path => Assert.Equal((UnixFileMode)0, File.GetUnixFileMode(path) & others));
    }

    [Fact]
    public void The_server_time_is_the_clock_it_was_given()
    {
        using var backend = new Backend();
        var token = backend.LogIn().Token;
        // The clock moves after the login, so the answer must be read from it at the time of the
        // call, not remembered from the login.
        backend.Clock.Now = Backend.Start.AddMinutes(17);
        Assert.Equal(Backend.Start.AddMinutes(17), backend.Read<ServerTimeResult>(BackendCalls.GetTime, token).Time);
    }

    [Fact]
    public void Every_call_but_login_and_registration_needs_a_live_token()
    {
        using var backend = new Backend();
        var token = backend.LogIn().Token;
        // The last one is the real token with one character added, so a comparison of beginnings
        // only would let it through.
        string?[] badTokens = [null, "", "not-a-token", token + "x"];
        string[] calls =
        [
            BackendCalls.GetTime, BackendCalls.GetTitleData, BackendCalls.GetUserData, BackendCalls.UpdateUserData,
            BackendCalls.GetStatistics, BackendCalls.UpdateStatistics, BackendCalls.GetPlayerCombinedInfo, BackendCalls.ExecuteFunction,
        ];
        foreach (var call in calls)
            foreach (var bad in badTokens)
                Assert.Equal(401, backend.Call(call, bad).Status);

        // A token lives on while it is used, and dies once it has lain unused too long.
        for (var day = 0; day < 30; day += 7)
        {
            // The clock stops at days 0, 7, 14, 21 and 28, and the same token has to work at each
            // stop.
            backend.Clock.Now = Backend.Start.AddDays(day);
            Assert.True(backend.Call(BackendCalls.GetTime, token).Succeeded);
        }
        // Counted from the last use on day 28, not from the login: one minute more than the
        // lifetime without a call, and the token is refused.
        backend.Clock.Now += BackendService.TokenLifetime + TimeSpan.FromMinutes(1);
        var expired = backend.Call(BackendCalls.GetTime, token);
        Assert.Equal(401, expired.Status);
        // The message has to tell the player what to do, since the status is the same 401 that a
        // token never issued gets.
        Assert.Contains("log in again", BackendJson.Read<BackendFailure>(expired.Body).ErrorMessage);
    }

    [Fact]
    public void One_accounts_token_reaches_only_its_own_data()
    {
        using var backend = new Backend();
        var mine = backend.LogIn("mine").Token;
        var theirs = backend.LogIn("theirs").Token;
        // Only the first account writes at first, so anything that the second one reads below
        // would have leaked from it.
        backend.Read<UserDataVersion>(BackendCalls.UpdateUserData, mine,
            new UserDataUpdate(new Dictionary<string, string?> { ["AchievementStatus"] = "[1]" }));
        Assert.True(backend.SetStats(mine, "{\"wins\": 4}").Succeeded);

        // Null keys ask for all entries, so an empty answer means that the account has none at
        // all.
        Assert.Empty(backend.Read<UserDataResult>(BackendCalls.GetUserData, theirs, new KeysRequest(null)).Data);
        Assert.Empty(backend.Read<StatisticsResult>(BackendCalls.GetStatistics, theirs).Statistics);
        // The second account now writes the same key. If entries were stored by key alone, this
        // would replace the first account's "[1]" with "[2]".
        backend.Read<UserDataVersion>(BackendCalls.UpdateUserData, theirs,
            new UserDataUpdate(new Dictionary<string, string?> { ["AchievementStatus"] = "[2]" }));

        Assert.Equal("[1]", backend.Read<UserDataResult>(BackendCalls.GetUserData, mine, new KeysRequest(null)).Data["AchievementStatus"].Value);
        Assert.Equal([new Statistic("wins", 4)], backend.Read<StatisticsResult>(BackendCalls.GetStatistics, mine).Statistics);
    }

    [Fact]
    public void The_combined_info_holds_what_the_statistics_function_and_user_data_wrote()
    {
        using var backend = new Backend();
        var token = backend.LogIn().Token;
        Assert.True(backend.SetStats(token, "{\"wins\": 3, \"level\": 7}").Succeeded);
        // The second update names only wins. Level must stay at 7 while wins goes from 3 to 5, so
        // an update merges into what is there and does not replace the whole set.
        Assert.True(backend.SetStats(token, "{\"wins\": 5}").Succeeded);
        // Moved on from the login's time, so that the time stored with the entry below can be seen
        // to be that of the write.
        backend.Clock.Now = Backend.Start.AddMinutes(5);
        var version = backend.Read<UserDataVersion>(BackendCalls.UpdateUserData, token,
            new UserDataUpdate(new Dictionary<string, string?> { ["Recounted"] = "true", ["Gone"] = "x" })).DataVersion;
        // A null value removes the entry instead of storing a null, and the removal raises the
        // data version as any other change does.
        var removed = backend.Read<UserDataVersion>(BackendCalls.UpdateUserData, token,
            new UserDataUpdate(new Dictionary<string, string?> { ["Gone"] = null })).DataVersion;
        Assert.True(removed > version);

        var info = backend.Read<CombinedInfo>(BackendCalls.GetPlayerCombinedInfo, token, new CombinedInfoRequest(true, true, true, true));
        Assert.Equal(backend.Title, info.TitleData);
        Assert.Equal(["Recounted"], info.UserData!.Keys);
        Assert.Equal(new UserDataRecord("true", Backend.Start.AddMinutes(5)), info.UserData["Recounted"]);
        // The statistics come sorted by name: level is before wins, although wins was written
        // first.
        Assert.Equal([new Statistic("level", 7), new Statistic("wins", 5)], info.Statistics);
        // This is the time of the present login, while the first login's own answer gives null, as
        // it looks at the one before.
        Assert.Equal(Backend.Start, info.LastLoginTime);

        // Parts that were not asked for come back as null, which a caller can tell from an empty
        // set.
        var some = backend.Read<CombinedInfo>(BackendCalls.GetPlayerCombinedInfo, token, new CombinedInfoRequest(true, false, false, false));
        Assert.Null(some.UserData);
        Assert.Null(some.Statistics);
        // A key that the title data lacks is left out of the answer and does not make the call
        // fail.
        Assert.Equal(["ApplicationVersion"],
            backend.Read<DataResult>(BackendCalls.GetTitleData, token, new KeysRequest(["ApplicationVersion", "Missing"])).Data.Keys);
        // The function runs without a parameter, and its success carries a null result.
        Assert.Null(backend.Read<FunctionResult>(BackendCalls.ExecuteFunction, token,
            new FunctionCall(BackendCalls.CheckConnection, null, false)).Result);
    }

    [Fact]
    public void A_malformed_call_is_refused_with_a_reason_and_changes_nothing()
    {
        using var backend = new Backend();
        var token = backend.LogIn().Token;
        // A known value to begin with, so that a refused call which wrote after all would show in
        // the statistics read at the end.
        Assert.True(backend.SetStats(token, "{\"wins\": 1}").Succeeded);
        // 307,200 characters, too long for one entry. It is sent below beside a good entry, as is
        // the empty key, to show that one bad entry has the whole update refused.
        var longValue = new string('x', 300 * 1024);
        (string Name, object Body, int Status)[] cases =
        [
            (BackendCalls.LoginWithDevice, "{not json", 400),
            (BackendCalls.LoginWithDevice, new DeviceLogin("title", "", true), 400),
            (BackendCalls.LoginWithDevice, "{\"titleId\": \"title\"}", 400),
            (BackendCalls.UpdateUserData, "{\"data\": {}}", 400),
            (BackendCalls.UpdateUserData, "{\"data\": [1, 2]}", 400),
            (BackendCalls.UpdateUserData, new UserDataUpdate(new Dictionary<string, string?> { ["ok"] = "1", [""] = "2" }), 400),
            (BackendCalls.UpdateUserData, new UserDataUpdate(new Dictionary<string, string?> { ["ok"] = "1", ["big"] = longValue }), 400),
            (BackendCalls.UpdateStatistics, "{\"statistics\": [{\"name\": \"wins\", \"value\": 1.5}]}", 400),
            (BackendCalls.UpdateStatistics, "{\"statistics\": [{\"name\": \"wins\", \"value\": 99999999999}]}", 400),
            (BackendCalls.ExecuteFunction, new FunctionCall("NoSuchFunction", null, false), 404),
            (BackendCalls.ExecuteFunction, new FunctionCall(BackendCalls.UpdatePlayerStatsByDict, null, false), 400),
            (BackendCalls.ExecuteFunction, new FunctionCall(BackendCalls.UpdatePlayerStatsByDict, "{\"jString\": 3}", false), 400),
            (BackendCalls.ExecuteFunction, new FunctionCall(BackendCalls.UpdatePlayerStatsByDict, "{\"jString\": \"{wins\"}", false), 400),
            (BackendCalls.ExecuteFunction, new FunctionCall(BackendCalls.UpdatePlayerStatsByDict,
                BackendJson.Write(new { jString = "{\"wins\": 9, \"kill\": 2.5}" }), false), 400),
            ("NoSuchCall", new { }, 404),
        ];
        // The token is valid for all the cases, so none of them can fail for want of a login.
        foreach (var (name, body, status) in cases)
        {
            var answer = backend.Call(name, token, body);
            // The cases share one test, so the message names the call, its body and the answer
            // that did not fit.
            Assert.True(answer.Status == status, $"{name} {body}: {answer.Status} {answer.Body}");
            Assert.False(string.IsNullOrWhiteSpace(BackendJson.Read<BackendFailure>(answer.Body).ErrorMessage));
        }

        // Two of the refused updates also held the good entry "ok". It must not be there, as an
        // update is stored whole or not at all.
        Assert.Empty(backend.Read<UserDataResult>(BackendCalls.GetUserData, token, new KeysRequest(null)).Data);
        // Still 1, though a refused function call set wins to 9 beside a kill of 2.5, which is no
        // whole number.
        Assert.Equal([new Statistic("wins", 1)], backend.Read<StatisticsResult>(BackendCalls.GetStatistics, token).Statistics);
    }

    /// <summary>
    /// The last argument is the path of the offending property, such as "statistics[0].value" for a
    /// number sent as a string, and the message must quote it. It is null where no single place is
    /// to blame, as with a second value after the first or a property given twice, and then the
    /// message must hold the call's name. "Data" is refused where "data" is known, so case counts
    /// in property names.
    /// </summary>
    [Theory]
    [InlineData(BackendCalls.UpdateUserData, """{"Data": {"a": 5}}""", "Data")]
    [InlineData(BackendCalls.UpdateUserData, """{"data": {"a": 5}}""", "data.a")]
    [InlineData(BackendCalls.UpdateUserData, """{"data": {"a": "5"}, "extra": 1}""", "extra")]
    [InlineData(BackendCalls.UpdateStatistics, """{"statistics": [{"name": "wins", "value": "7"}]}""", "statistics[0].value")]
    [InlineData(BackendCalls.UpdateStatistics, """{"statistics": {"wins": 7}}""", "statistics")]
    [InlineData(BackendCalls.GetUserData, """{"keys": "all"}""", "keys")]
    [InlineData(BackendCalls.GetPlayerCombinedInfo, """{"userData": 1}""", "userData")]
    [InlineData(BackendCalls.ExecuteFunction, """{"functionName": "CheckConnection", "parameter": {"a": 1}}""", "parameter")]
    [InlineData(BackendCalls.LoginWithDevice, """{"titleId": "t", "deviceId": "d", "createAccount": "true"}""", "createAccount")]
    [InlineData(BackendCalls.LoginWithDevice, """{"titleId": "t", "deviceId": "d", "createAccount": null}""", "createAccount")]
    [InlineData(BackendCalls.GetTime, """{"at": 1}""", "at")]
    [InlineData(BackendCalls.GetTime, """{} {}""", null)]
    [InlineData(BackendCalls.UpdateUserData, """{"data": {"a": "1"}, "data": {"b": "2"}}""", null)]
    public void A_body_not_of_its_calls_form_is_refused_with_where_and_why_and_changes_nothing(string name, string body, string? at)
    {
        using var backend = new Backend();
        var token = backend.LogIn().Token;

        var answer = backend.Call(name, token, body);

        Assert.True(answer.Status == 400, $"{answer.Status} {answer.Body}");
        var failure = BackendJson.Read<BackendFailure>(answer.Body);
        Assert.Equal("InvalidRequest", failure.Error);
        Assert.Contains(at is null ? name : $"\"{at}\"", failure.ErrorMessage);
        // The account is new, so anything found here could only come from the refused body.
        Assert.Empty(backend.Read<UserDataResult>(BackendCalls.GetUserData, token, new KeysRequest(null)).Data);
        Assert.Empty(backend.Read<StatisticsResult>(BackendCalls.GetStatistics, token).Statistics);
    }

    [Fact]
    public void Device_ids_tokens_and_passwords_are_nowhere_on_disk_in_the_clear()
    {
        using var backend = new Backend();
        const string Device = "3f2c0d6e9b8a47c1a5e0f7d2c4b6a8e9";
        const string Password = "482913";
        var token = backend.LogIn(Device).Token;
        backend.Read<LoginResult>(BackendCalls.Register, null, new Registration("title", "p@example.org", Password, "Player", false));
        // Puts a word that may be stored as it is into the database, for the search below to find.
        Assert.True(backend.SetStats(token, "{\"wins\": 1}").Succeeded);

        // Read while the service is open too, so that the write-ahead log is still there to be searched.
        var disk = string.Concat(Directory.GetFiles(backend.Folder).Select(file =>
        {
            // The service still has these files open, so the reader has to allow others to go on
            // reading and writing them.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Latin-1 turns each byte into one character, so plain text can be found in the binary
            // files without any byte being rejected.
            using var reader = new StreamReader(stream, Encoding.Latin1);
            return reader.ReadToEnd();
        }));
        // Shows that the search does find stored text. Without it the three absences below could
        // also come from having read nothing.
        Assert.Contains("wins", disk);
        Assert.DoesNotContain(Device, disk);
        Assert.DoesNotContain(token, disk);
        Assert.DoesNotContain(Password, disk);
    }

    [Fact]
    public void Title_data_gives_a_string_as_it_is_and_other_json_as_its_text_and_a_broken_file_is_named()
    {
        var folder = Directory.CreateTempSubdirectory("title-").FullName;
        // The blanks are there to be lost: the value comes back as compact JSON, "[{\"a\":1}]",
        // while the string in the next file comes back without its quotes.
        File.WriteAllText(Path.Combine(folder, "List.json"), "[ { \"a\": 1 } ]");
        File.WriteAllText(Path.Combine(folder, "Version.json"), "\"1.0.0\"");
        File.WriteAllText(Path.Combine(folder, "Broken.json"), "{");
        // One broken file makes the whole load fail, and the message has to name it among the
        // others.
        Assert.Contains("Broken.json", Assert.Throws<InvalidDataException>(() => TitleData.Load(folder)).Message);
        File.Delete(Path.Combine(folder, "Broken.json"));
        // The keys are the file names without their extension.
        Assert.Equal(new Dictionary<string, string> { ["List"] = "[{\"a\":1}]", ["Version"] = "1.0.0" }, TitleData.Load(folder));
        Directory.Delete(folder, recursive: true);
    }
}
