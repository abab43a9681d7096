namespace Brawlvane.Match;

/// <summary>The main save's section on story progress, with the rules that move it. Callers save afterwards.</summary>
public sealed class StorySave
{
    /// <summary>Index of the last won level from which a loss, then a win, earns an interstitial.</summary>
    private const int InterstitialsFrom = 10;

    /// <summary>For each level, whether its reward was collected. Existing saves rely on the spelling.</summary>
    public List<bool> rewardRecieved = [];

    /// <summary>The levels reached, in story order. Only the last can be a lost one.</summary>
    public List<StoryLevel> lastPlayedStory = [];

    /// <summary>For each level, the losses past the point of no return that are not yet forgiven.</summary>
    public List<int> loosesPerLevel = [];

    /// <summary>The map has to move the hero's card one level forward.</summary>
    public bool ShowAnimationUp;

    /// <summary>The map has to move the hero's card one level back.</summary>
    public bool ShowAnimationDown;

    /// <summary>The map opens by itself when the menu starts.</summary>
    public bool ShowBanner;

    /// <summary>The hero's card already stands where it belongs.</summary>
    public bool charTransferShown;

    /// <summary>The final reward was collected.</summary>
    public bool storyFinished;
    public bool lastWasLose;
    public bool thisWasWin;

    /// <summary>Once the level of this index is won, every loss costs a level.</summary>
    public int pointOfNoReturn = 10;

    /// <summary>The map has shown its one interstitial since it was opened.</summary>
    public bool blockAdAfterOneAd;

    public bool ShowBannerAtStartGame() => ShowAnimationUp || ShowAnimationDown;

    public void ClearBeforLoad() => lastPlayedStory.Clear();

    /// <summary>Despite the name, true while the map may still show an interstitial.</summary>
    public bool IsAddBlocked()
    {
        GameDebug.LogError($"Can Show Ad - {!blockAdAfterOneAd}", true);
        return !blockAdAfterOneAd;
    }

    public bool NeedToShowAd() => lastWasLose && thisWasWin;

    public void RecordWin(string sceneName)
    {
        thisWasWin |= lastWasLose && lastPlayedStory.Count - 1 >= InterstitialsFrom;
        Reach(sceneName, won: true);
        charTransferShown = false;
        ShowAnimationUp = true;
        ShowBanner = true;
    }

    /// <summary>Returns whether the loss costs a level, which the caller reports to analytics.</summary>
    public bool RecordLoss(string sceneName)
    {
        var lastWon = lastPlayedStory.Count - 1;
        var costsLevel = lastWon >= pointOfNoReturn;
        lastWasLose |= lastWon >= InterstitialsFrom;
        ShowBanner = true;
        charTransferShown = !costsLevel;
        if (!costsLevel)
            return false;

        Reach(sceneName, won: false);
        while (loosesPerLevel.Count < lastPlayedStory.Count)
            loosesPerLevel.Add(0);
        loosesPerLevel[lastPlayedStory.Count - 1]++;
        ShowAnimationDown = true;
        return true;
    }

    /// <summary>
    /// Takes back the level that a recorded loss costs, if nobody has yet, and returns the index of the level to play.
    /// Once the story is won, that is the number of its levels.
    /// </summary>
    public int ChooseLevel()
    {
        if (lastPlayedStory is [.., { playedAndWin: false }])
        {
            lastPlayedStory.RemoveAt(lastPlayedStory.Count - 1);
            if (lastPlayedStory.Count - 1 >= pointOfNoReturn)
                lastPlayedStory.RemoveAt(lastPlayedStory.Count - 1);
        }

        return lastPlayedStory.Count;
    }

    private void Reach(string sceneName, bool won)
    {
        if (!lastPlayedStory.Exists(level => level.levelName == sceneName))
            lastPlayedStory.Add(new StoryLevel(sceneName, won));
    }

    /// <summary>A level that the player has reached.</summary>
    public sealed class StoryLevel(string levelName, bool playedAndWin)
    {
        public string levelName = levelName;
        public bool playedAndWin = playedAndWin;
    }
}
