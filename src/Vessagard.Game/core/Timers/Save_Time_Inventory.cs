using System.Globalization;

namespace Vessagard.Game;

/// <summary>The save's time stamps, and the time away that all offline catch-up works from.</summary>
public partial class Save_Time_Inventory
{
    const int CheatAmount = 999999999;

    /// <summary>A year of dates: far more than a clock moved back and forth by hand goes through.</summary>
    const int MostNewDaysKept = 366;

    public string dtOnFirstTimeInstall = "";
    public string dtOnEnterGame = "";
    public string dtOnUnfocusGame = "";
    public string dtOnSave = "";
    public int totalSecondPassed;

    /// <summary>Full hours struck while away, not elapsed hours.</summary>
    public int totalHourPassed;

    /// <summary>UTC midnights passed while away.</summary>
    public int totalDayPassed;
    public int totalSecondPassedStack;

    /// <summary>The UTC day of the month on which the new-day step last ran.</summary>
    public int day;

    /// <summary>
    /// Raised by every write, so that the copy written last is known whatever the clock said. It runs on past its
    /// largest value to its smallest, and <see cref="IsCountLater"/> reads it round that turn.
    /// </summary>
    public int saveCount;

    /// <summary>When the new-day step last ran. Saves from before it have only <see cref="day"/>.</summary>
    public string dtOnNewDay = "";

    /// <summary>The latest time the village has seen on the clock. Saves from before it have only <see cref="dtOnUnfocusGame"/>.</summary>
    public string dtLatestSeen = "";

    /// <summary>Set while the village goes by a clock taken as set right: the latest time seen before that.</summary>
    public string dtLatestSeenBeforeSetBack = "";

    /// <summary>The new day of the time in <see cref="dtLatestSeenBeforeSetBack"/>.</summary>
    public string dtOnNewDayBeforeSetBack = "";

    /// <summary>
    /// The UTC dates that have had their new day, latest last. A clock taken as set right moves the last new day back,
    /// so without these a clock moved ahead and back again would bring the same date's new day over and over.
    /// </summary>
    public List<string> newDaysGiven = [];

    public DateTime GetSaveDateTime => Date_Stamp.Read(dtOnSave) ?? Clock.UtcNow;
    public int GetTotalPlayTimeSinceInstallGameInSeconds => GetTotalSecondsByDateTime(dtOnFirstTimeInstall);
    public int GetTotalPlayTimeSinceEnterGameInSeconds => GetTotalSecondsByDateTime(dtOnEnterGame);
    public int GetTotalUnfocusGameTimeInSeconds => GetTotalSecondsByDateTime(dtOnUnfocusGame);

    public void SetDateTimeOnFirstTimeInstall()
    {
        if (string.IsNullOrEmpty(dtOnFirstTimeInstall))
            dtOnFirstTimeInstall = Date_Stamp.Now;
    }

    public void SetDateTimeOnEnterGame() => dtOnEnterGame = Date_Stamp.Now;

    public void SetDateTimeOnUnfocusGame() => dtOnUnfocusGame = Date_Stamp.Now;

    /// <summary>Every write is a time the village has seen: the copy it writes counts its time away from there.</summary>
    public void SetDateTimeOnSaveGame()
    {
        See(Clock.UtcNow);
        dtOnSave = Date_Stamp.Now;
    }

    /// <summary>
    /// A new day is a later UTC date than the one of the last new day, so that a clock set back brings none; a clock
    /// taken as set right moves that date back to its own (<see cref="See"/>). Saves without that date go by the day
    /// of the month, as they did when they were written.
    /// </summary>
    public bool IsNewDay =>
        (Date_Stamp.Read(dtOnNewDay) is { } last ? Clock.UtcNow.Date > last.Date : day != Clock.UtcNow.Day)
        && !newDaysGiven.Contains(DateKey(Clock.UtcNow));

    public void SetNewDay()
    {
        dtOnNewDay = Date_Stamp.Now;
        day = Clock.UtcNow.Day;
        newDaysGiven.Add(DateKey(Clock.UtcNow));
        // The oldest dates go first: a clock right again can no longer reach them.
        if (newDaysGiven.Count > MostNewDaysKept)
            newDaysGiven.RemoveRange(0, newDaysGiven.Count - MostNewDaysKept);
    }

    static string DateKey(DateTime time) => time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public void SetSaveCount() => saveCount = unchecked(saveCount + 1);

    /// <summary>
    /// Whether a copy with this save count was written after one with the other. The counts are read as points on a
    /// circle, so that the write after the largest count is later than it, and a count once at its largest does not win
    /// every choice from then on.
    /// </summary>
    public static bool IsCountLater(int count, int other) => unchecked(count - other) > 0;

    public int GetTotalSecondsByDateTime(string dt) =>
        Date_Stamp.Read(dt) is { } time ? (int)(Clock.UtcNow - time).TotalSeconds : 0;

    public void CalculateTimePassed(bool isFromCheat)
    {
        if (Date_Stamp.Read(dtOnUnfocusGame) == null)
            return;
        var now = Clock.UtcNow;
        var left = See(now);
        if (isFromCheat)
        {
            totalSecondPassed = totalHourPassed = totalDayPassed = totalSecondPassedStack = CheatAmount;
            return;
        }

        long Crossed(long unit) => now.Ticks / unit - left.Ticks / unit;
        totalSecondPassed = NotNegative(Crossed(TimeSpan.TicksPerSecond));
        totalHourPassed = NotNegative(Crossed(TimeSpan.TicksPerHour));
        totalDayPassed = NotNegative(Crossed(TimeSpan.TicksPerDay));
        totalSecondPassedStack = NotNegative(totalSecondPassedStack + Crossed(TimeSpan.TicksPerSecond));
    }

    static int NotNegative(long amount) => (int)Math.Clamp(amount, 0, int.MaxValue);
}
