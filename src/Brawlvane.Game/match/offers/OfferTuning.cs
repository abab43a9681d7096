using Brawlvane.Progression;

namespace Brawlvane.Match;

/// <summary>The offers' switches, schedules and texts, from <c>tuning/offers.json</c>.</summary>
public sealed class OfferTuning
{
    /// <summary>Whether a lethal hit in the deciding round of a bot match offers one more chance.</summary>
    public bool useOneMoreChanceForBotLevels = true;

    /// <summary>Real seconds for a banner to grow in or shrink away.</summary>
    public float bannersAnimationTime = 0.25f;

    /// <summary>
    /// Turn of a banner's shine: each frame it turns by this many degrees times the physics step's length, about 1.2
    /// times this in degrees a second, and not at all while the game is paused.
    /// </summary>
    public float shineSpeed = 20;

    public MoreChanceTexts moreChance = new();
    public RentSchedule rent = new();
    public RateSchedule rate = new();

    private static readonly RunLocal<OfferTuning> current = new(() => Content.Read<OfferTuning>("tuning/offers.json"));

    public static OfferTuning Current => current.Value!;

    public sealed class MoreChanceTexts
    {
        public string title = "";
        public string message = "";
        public string acceptText = "";
        public string declineText = "";
    }

    /// <summary>
    /// The hero to rent, and after how many counted games it is offered: first after <see cref="firstTimeShow"/>, once more
    /// <see cref="secondTime"/> games later, then every <see cref="everyTime"/> games.
    /// </summary>
    public sealed class RentSchedule
    {
        public HeroType typeToRent = HeroType.Valkora;
        public int firstTimeShow = 3;
        public int secondTime = 2;
        public int everyTime = 5;
        public string title = "";
        public string message = "";
        public string acceptText = "";
    }

    /// <summary>Every how many counted games the rating is asked for again after the first time, and its texts.</summary>
    public sealed class RateSchedule
    {
        public int everyTimeShow = 6;
        public string title = "";
        public string message = "";
        public string positiveBtnText = "";
        public string neutralBtnText = "";
        public string negativeBtnText = "";
    }
}
