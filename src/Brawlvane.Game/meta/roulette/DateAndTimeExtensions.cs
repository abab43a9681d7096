namespace Flopnik.Roulette;

/// <summary>Day arithmetic of the modifiers. Days are compared by their number in the year, as the saved records expect.</summary>
public static class DateAndTimeExtensions
{
    public const int GameWeekDays = 7, GameMonthDays = 30;

    public static int DayNumberInGameWeek(DateTime dt, DateTime firstDayOfGameWeek) => dt.DayOfYear - firstDayOfGameWeek.DayOfYear;

    public static int DayIndexOfGameMonth(DateTime date, DateTime firstDayMonth) => date.DayOfYear - firstDayMonth.DayOfYear;

    /// <summary>Whether the date is one of the seven days after the week's first day; that day itself is not.</summary>
    public static bool IsDayContainsInThisWeek(DateTime date, DateTime monday) => FallsWithin(date, monday, GameWeekDays);

    /// <summary>Whether the date is one of the thirty days after the month's first day.</summary>
    public static bool IsDayExistInGameMonth(DateTime date, DateTime firstDayMonth) => FallsWithin(date, firstDayMonth, GameMonthDays);

    private static bool FallsWithin(DateTime date, DateTime first, int days)
    {
        for (var day = 1; day <= days; day++)
        {
            var candidate = first.AddDays(day);
            if (candidate.DayOfYear == date.DayOfYear && candidate.Year == date.Year)
                return true;
        }
        return false;
    }
}
