using Flopnik.Offers;

namespace Brawlvane.Match;

public sealed partial class CustomOffer
{
    private int F => characterRentProperty.firstTimeShow;
    private int S => characterRentProperty.secondTime;
    private int E => characterRentProperty.everyTime;
    private int R => rateGameProperty.everyTimeShow;

    private static bool HasInet => GlobalController.Exists && GlobalController.instance.hasInet;

    /// <summary>Counts a finished bot match toward the offers, won or lost.</summary>
    public void LoosesCounting(bool isLoose)
    {
        if (Session != GameSessionType.PVEOneVSOne || data is null)
            return;
        SavePlusOneGame();
        if (isLoose)
            (data.losesCount, data.isWinMatch) = (data.losesCount + 1, false);
        else
            (data.losesCount, data.isWinMatch) = (0, true);
        GameDebug.LogError("Games for offers count " + data.games, true);
        data = Save(data);
    }

    /// <summary>Only matches played with a connection count, as only they could show a video.</summary>
    public void SavePlusOneGame()
    {
        if (data is null || Session != GameSessionType.PVEOneVSOne || !HasInet)
            return;
        data.games++;
        data = Save(data);
    }

    /// <summary>An offer is due at this match's end, so no video follows the win.</summary>
    public bool IsAnyOffersInThisGameOver() => !Online && (IsRentOffer() || IsRateUsOffer());

    /// <summary>A rent offer is due now: after the first counted games, once more a little later, then at a steady pace.</summary>
    public bool IsRentOffer() => RentDue() is not null;

    /// <summary>A rate request is due now, after a won match.</summary>
    public bool IsRateUsOffer()
    {
        if (!SchedulesRun || data is not { isRated: false } record || !record.isWinMatch)
            return false;
        if (!FirstRateShown)
            return record.games >= F + 1;
        return Remainder(record.games - 1 - F, R) == 0 || record.isWaitingRU && record.games == record.showRateUsOnGame;
    }

    /// <summary>After the claim, offers a hero to rent or asks for a rating, when one is due; never both.</summary>
    public void ShowRentAndRate()
    {
        if (!SchedulesRun || data is null)
            return;
        if (RentDue() is { } second)
        {
            if (second)
            {
                data.secondTimeRentShowed = true;
                data = Save(data);
            }
            OnShowRentCharacterOffer();
            return;
        }
        if (data.isRated)
            return;
        if (!FirstRateShown)
        {
            if (data.games < F + 1 || !data.isWinMatch)
                return;
            PlayerGlobalSettings.Instance.rateFirstTimeShowed = true;
            PlayerGlobalSettings.Instance.SaveToDefaultPath();
            data.isFirstTimeRateUsShowed = true;
            data = Save(data);
            OnShowRateGameOffer();
            return;
        }
        var due = Remainder(data.games - 1 - F, R) == 0;
        if (data.isWinMatch)
        {
            if (!due && !(data.isWaitingRU && data.games == data.showRateUsOnGame))
                return;
            data.isWaitingRU = false;
            data = Save(data);
            OnShowRateGameOffer();
        }
        else if (due || data.isWaitingRU)
        {
            // A request that falls on a lost match waits for the next game.
            (data.isWaitingRU, data.showRateUsOnGame) = (true, data.games + 1);
            data = Save(data);
        }
    }

    /// <summary>
    /// Remainder that truncates toward zero, so its sign follows <paramref name="x"/>. A period of 0 never divides, and
    /// a period of -1 divides everything, which lets the tuning switch a repeat off or make it come after every game.
    /// </summary>
    public static int Remainder(int x, int period) => period switch
    {
        0 => x,
        -1 => 0,
        _ => x % period,
    };

    private bool SchedulesRun => !Online && data is { games: >= 1 } && HasInet;

    private bool FirstRateShown => data is { isFirstTimeRateUsShowed: true } || PlayerGlobalSettings.Instance.rateFirstTimeShowed;

    /// <summary>Null when no rent offer is due; otherwise whether it is the second one, which is offered once.</summary>
    private bool? RentDue()
    {
        if (!SchedulesRun || data is null)
            return null;
        var games = data.games;
        if (games == F)
            return CanOfferRent() ? false : null;
        if (games <= F)
            return null;
        if (Remainder(games - F, S) == 0 && !data.secondTimeRentShowed)
            return CanOfferRent() ? true : null;
        if (Remainder(games - F, E) == 0 && data.secondTimeRentShowed)
            return CanOfferRent() ? false : null;
        return null;
    }

    /// <summary>No rent is running, by the stored record, and the hero to rent is not the one played already.</summary>
    private bool CanOfferRent()
    {
        var stored = Load(new OfferAsset());
        return !stored.isCharacterRenting && SaveFile.Instance.heroSaveSettings.selectedHero != characterRentProperty.typeToRent;
    }
}
