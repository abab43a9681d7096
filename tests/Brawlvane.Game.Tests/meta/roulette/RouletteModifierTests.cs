/*
 * Checks how the roulette modifier manager turns losses, watched videos, visits and days since a
 * purchase, an online match or a donation into bonuses. Wake builds a manager at a fixed clock
 * time; the tests then write its data records directly and read the chance methods back. The last
 * test shares one home folder between several runs, so the records written by one manager are read
 * by the next.
 */
using Flopnik.Roulette;

namespace Brawlvane.Game.Tests.Meta.Roulette;

public sealed class RouletteModifierTests
{
    // Day 100 of its year.
    private static readonly DateTimeOffset Day100 = new(2031, 4, 10, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Sets the clock before the manager wakes, so that its current date is day 100 and the day
    /// counts below are exact. Callers must keep the run alive while they use the manager.
    /// </summary>
    private static RouletteModManager Wake(HeadlessRun run)
    {
        run.Runtime.MakeCurrent();
        run.Clock.Now = Day100;
        var manager = new SceneObject("RouletteModifiers").Add(new RouletteModManager());
        manager.Owner.Wake();
        return manager;
    }

    [Fact]
    public void Losses_videos_and_long_waits_raise_their_bonuses_and_a_win_resets_only_its_own()
    {
        using var run = new HeadlessRun();
        var mods = Wake(run);

        // Never bought a hero nor played online: the minimum date is day 1, 99 days ago.
        Assert.Equal((38f, 28f), (mods.SkinChance(), mods.EliteChance()));
        // Ten points come with each full five losses: 9 losses still give 10, and 10 give 20.
        foreach (var (losses, bonus) in new[] { (4, 0f), (5, 10f), (9, 10f), (10, 20f) })
        {
            // Empties the counter so that a row counts from zero. Without it the third row would
            // reach 4 + 5 + 9 = 18 losses and read 30.
            mods.DecreaseEnergy();
            for (var i = 0; i < losses; i++)
                mods.OnLooseCount(true);
            Assert.Equal(bonus, mods.EnergyChance());
        }
        mods.OnLooseCount(false);
        Assert.Equal(0f, mods.EnergyChance());

        // Two points for each full five days: 12 days hold two steps, so 4. The 99 days above hold
        // nineteen, so 38.
        foreach (var (daysAgo, skin) in new[] { (4, 0f), (5, 2f), (12, 4f) })
        {
            mods.skinData.DateOfTheLastCharacterPurchase = mods.currentDate.AddDays(-daysAgo);
            Assert.Equal(skin, mods.SkinChance());
        }
        // Four points for each full fourteen days, which makes 28 of the 99 days above.
        foreach (var (daysAgo, elite) in new[] { (13, 0f), (14, 4f), (28, 8f) })
        {
            mods.eliteGiftsData.LastOnlinePlayDate = mods.currentDate.AddDays(-daysAgo);
            Assert.Equal(elite, mods.EliteChance());
        }
        // The last row left this bonus at 4, so the zero comes from the purchase.
        mods.OnPurchaseCharacter();
        Assert.Equal(0f, mods.SkinChance());

        for (var i = 0; i < 3; i++)
            mods.OnAdsShowed();
        // Clears the three videos for coins alone; the other groups keep one point per video.
        mods.DecreaseShowedAdsChance(GroupType.coins);
        Assert.Equal(0f, mods.AddShowedAdsChanceToRare(GroupType.coins));
        foreach (var group in new[] { GroupType.skins, GroupType.epickSkinsAndLevelPacks, GroupType.energy, GroupType.premium, GroupType.souls })
            Assert.Equal(3f, mods.AddShowedAdsChanceToRare(group));
    }

    [Fact]
    public void Day_differences_ignore_the_year_and_a_donation_lasts_fourteen_days_to_the_tick()
    {
        using var run = new HeadlessRun();
        var mods = Wake(run);
        // By day of the year this is 3 - 364 = -361, which has to read as no bonus and not as a
        // negative one.
        mods.currentDate = new DateTime(2032, 1, 3, 0, 0, 0, DateTimeKind.Utc);
        mods.skinData.DateOfTheLastCharacterPurchase = new DateTime(2031, 12, 30, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(0f, mods.SkinChance());

        mods.donationData.dateTimeOfLastDonation = mods.currentDate.AddDays(-14);
        Assert.True(mods.IsDonateActual());
        mods.donationData.dateTimeOfLastDonation = mods.currentDate.AddDays(-14).AddTicks(-1);
        Assert.False(mods.IsDonateActual());

        // Three visits in a week or eight in a month are enough; a three-day premium already won
        // cancels the chance even with eight.
        foreach (var (week, month, wonThree, chance) in new[] { (3, 0, 0, 80f), (2, 8, 0, 80f), (2, 8, 1, 0f), (2, 7, 0, 0f) })
        {
            var premium = mods.premiumAccountData;
            (premium.timesPlayerEnteringTheGameInWeek, premium.timesPlayerEnteringTheGameInMonth) = (week, month);
            (premium.WonOneDayTime, premium.WonThreeDayTime) = (0, wonThree);
            Assert.Equal(chance, mods.PremiumChance());
        }
    }

    [Fact]
    public void The_records_outlive_the_run_a_second_manager_leaves_and_visits_on_new_days_count()
    {
        var home = Directory.CreateTempSubdirectory("brawlvane-").FullName;
        using (var first = new HeadlessRun(home: home))
        {
            var mods = Wake(first);
            mods.OnLooseCount(true);
            mods.OnLooseCount(true);
            var copy = new SceneObject("Again").Add(new RouletteModManager());
            copy.Owner.Wake();
            Assert.Same(mods, RouletteModManager.Instance);
            Assert.True(copy.Owner.IsDestroyed);
        }
        // Wake counted a visit on day 100. These runs fall on days 101, 101 and 102, so the
        // repeated day adds nothing.
        foreach (var (day, visits) in new[] { (0, 2), (0, 2), (1, 3) })
        {
            using var again = new HeadlessRun(home: home);
            again.Runtime.MakeCurrent();
            again.Clock.Now = Day100.AddDays(1 + day);
            var mods = new SceneObject("RouletteModifiers").Add(new RouletteModManager());
            mods.Owner.Wake();
            Assert.Equal(2, mods.energyData.losesCount);
            Assert.Equal(visits, mods.premiumAccountData.timesPlayerEnteringTheGameInWeek);
        }
        Directory.Delete(home, recursive: true);
    }
}
