using Brawlvane.Meta;
using Brawlvane.Services.Backend;
using Newtonsoft.Json;

namespace Brawlvane.Game.Tests;

/// <summary>
/// A fake backend that holds one account's achievements as the real one would: the catalogue as title data, the
/// statistics that the game sends, and its user data.
/// </summary>
public sealed class AccountBackend
{
    public FakeBackend Link { get; } = new();

    public string Catalogue { get; set; } = File.ReadAllText(Content.Path("backend/title/AchievementList.json"));

    public Dictionary<string, int> Statistics { get; } = [];

    public Dictionary<string, string> UserData { get; } = [];

    /// <summary>Refuses the user-data writes while set.</summary>
    public bool RefuseWrites { get; set; }

    public DateTime? LastLogin { get; set; }

    /// <summary>While set, the login is forgotten: every call is refused as unauthorized, and so is every login.</summary>
    public bool LoggedOut { get; set; }

    public AccountBackend() => Link.Answer = Answer;

    public static string Fixture(params object[] achievements) => JsonConvert.SerializeObject(achievements);

    /// <summary>An achievement of a statistic with tiers of 10, 50 and 100 points.</summary>
    public static object Tiered(int index, StatName statistic, int t1 = 10, int t2 = 50, int t3 = 100) => new
    {
        nameToDisplay = $"A{index}",
        index,
        statisticName = statistic.ToString(),
        description = "",
        t1Pts = t1,
        t2Pts = t2,
        t3Pts = t3,
        t1coins = 100,
        t1souls = 1,
        t2coins = 200,
        t2souls = 2,
        t3coins = 300,
        t3souls = 3,
    };

    public List<AchievementStatus> Status =>
        JsonConvert.DeserializeObject<List<AchievementStatus>>(UserData[AchievementList.StatusKey])!;

    private BackendAnswer Answer(BackendCall call)
    {
        if (LoggedOut)
            return FakeBackend.Refused(call.Name is BackendCalls.LoginWithDevice or BackendCalls.Register ? 503 : 401);
        switch (call.Name)
        {
            case BackendCalls.GetPlayerCombinedInfo:
                return FakeBackend.Ok(new CombinedInfo(
                    new Dictionary<string, string> { [AchievementList.CatalogueKey] = Catalogue },
                    UserData.ToDictionary(each => each.Key, each => new UserDataRecord(each.Value, DateTime.UtcNow)),
                    Statistics.Select(each => new Statistic(each.Key, each.Value)).ToList(),
                    LastLogin));
            case BackendCalls.UpdateUserData:
                if (RefuseWrites)
                    return FakeBackend.Refused(503);
                foreach (var (key, value) in BackendJson.Read<UserDataUpdate>(call.Body).Data)
                    UserData[key] = value!;
                return FakeBackend.Ok(new UserDataVersion(1));
            case BackendCalls.ExecuteFunction:
                var function = BackendJson.Read<FunctionCall>(call.Body);
                if (function.FunctionName == BackendCalls.UpdatePlayerStatsByDict)
                {
                    var text = JsonConvert.DeserializeObject<Dictionary<string, string>>(function.Parameter!)!["jString"];
                    foreach (var (name, value) in JsonConvert.DeserializeObject<Dictionary<string, int>>(text)!)
                        Statistics[name] = value;
                }
                return FakeBackend.Ok(new FunctionResult(null));
            default:
                return FakeBackend.Welcome(call);
        }
    }

    public int StatUploads => Functions.Count(call => call.FunctionName == BackendCalls.UpdatePlayerStatsByDict);

    /// <summary>The server functions called, with whether each asked for a play-stream event.</summary>
    public IEnumerable<FunctionCall> Functions =>
        Link.Calls.Where(call => call.Name == BackendCalls.ExecuteFunction).Select(call => BackendJson.Read<FunctionCall>(call.Body));
}
