using Flopnik.Offers;

namespace Brawlvane.Match;

public sealed partial class CustomOffer
{
    /// <summary>Asks for a rating in the store, except in the story.</summary>
    public void ShowRateGameOffer()
    {
        if (Session == GameSessionType.StoryMode1)
            return;
        isRateBanner = true;
        var p = rateGameProperty;
        var rate = new RateGame(p.title, p.message, p.positiveBtnText, p.neutralBtnText, p.negativeBtnText, p.appleId);
        OpenBanner(p.banner, p.button, rate.Rate);
    }

    /// <summary>The player went to the store page: the game never asks again.</summary>
    public void SuccessRateCallback()
    {
        if (data is not null)
        {
            data.isRated = true;
            data = Save(data);
        }
        EventsController.instance?.LogRate(EventsController.RateButtonType.yes);
        CloseBanner(rateGameProperty.banner);
        isRateBanner = false;
        StopAllRoutines();
    }

    /// <summary>The rate banner's cancel button; it will ask again later.</summary>
    public void CloseRate()
    {
        isRateBanner = false;
        EventsController.instance?.LogRate(EventsController.RateButtonType.cancel);
        CloseBanner(rateGameProperty.banner);
        StopAllRoutines();
    }

    /// <summary>The rate banner's action and its texts.</summary>
    public sealed record RateGame(string title, string message, string positiveBtnText, string neutralBtnText,
        string negativeBtnText, string appleId)
    {
        /// <summary>Opens the game's page in the store, then records the rating.</summary>
        public void Rate()
        {
            App.OpenAddress(PublishReferences.StorePage(appleId));
            instance?.SuccessRateCallback();
        }
    }
}
