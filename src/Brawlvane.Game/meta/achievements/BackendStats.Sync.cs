using Brawlvane.Services.Backend;
using Newtonsoft.Json;

namespace Brawlvane.Meta;

// The trip of statistics, tier flags and custom counts to the backend.
public sealed partial class BackendStats
{
    /// <summary>Seconds between tries of a user-data write that failed.</summary>
    public float retrySeconds = 10;

    /// <summary>
    /// A write of the tier flags failed, or waits for a login, and is tried again, so that a paid claim can't be claimed
    /// twice.
    /// </summary>
    public bool writePending;

    /// <summary>Whether anything may be sent: logged in, and the account's own values are here to be sent.</summary>
    private bool CanSend => BackendClient.Current.IsClientLoggedIn && Data is { loaded: true };

    /// <summary>Sends one statistic, that of the first achievement counting it.</summary>
    public void UploadStat(StatName statistic)
    {
        if (!CanSend)
            return;
        if (Data!.Counting(statistic) is not { } achievement)
        {
            Log.Warning($"no achievement for statistic {statistic} found");
            return;
        }
        var members = new Dictionary<string, int>();
        if (statistic != StatName.none)
            members[statistic.ToString()] = achievement.currentPoints;
        Send(members);
    }

    /// <summary>Sends every statistic, the first achievement of each name giving it, and the rank as "level".</summary>
    public void UploadAllStats()
    {
        if (!CanSend)
            return;
        var members = new Dictionary<string, int>();
        foreach (var achievement in Data!.achievements.Where(each => each.statisticName != StatName.none))
            members.TryAdd(achievement.statisticName.ToString(), achievement.currentPoints);
        members[nameof(StatName.level)] = Data.rankStars;
        Send(members);
    }

    private static void Send(Dictionary<string, int> members) =>
        BackendClient.Current.ExecuteFunction(
            BackendCalls.UpdatePlayerStatsByDict, new { jString = JsonConvert.SerializeObject(members) },
            _ => Log.Info("execute cloud success"),
            error => Log.Warning($"The statistics were not stored: {error}"),
            playStreamEvent: true);

    /// <summary>Brings the tiers up to date, then writes their flags and the custom counts to the user data.</summary>
    public void SetUserAchievementData()
    {
        UpdateAchievementStatus();
        if (!CanSend)
        {
            // Logged out, the flags wait for the next login, whose answer must not undo a claim that has been paid.
            writePending |= Data is { loaded: true };
            return;
        }
        CancelCall(RetryWrite);
        BackendClient.Current.UpdateUserData(
            UserData(Data!),
            _ =>
            {
                writePending = false;
                Log.Info("Successfully updated user data");
            },
            error =>
            {
                Log.Warning($"Got error setting user data: {error}");
                writePending = true;
                CancelCall(RetryWrite);
                CallAfter(retrySeconds, RetryWrite);
            });
    }

    private void RetryWrite()
    {
        if (writePending)
            SetUserAchievementData();
    }

    /// <summary>The two user-data keys that hold the achievements' flags and the custom counts.</summary>
    public static Dictionary<string, string?> UserData(AchievementListData data) => new()
    {
        [AchievementList.StatusKey] = JsonConvert.SerializeObject(data.achievements.Select(each => each.Status())),
        [AchievementList.CustomKey] = JsonConvert.SerializeObject(data.customAchievementData),
    };
}
