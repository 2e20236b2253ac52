namespace Vessagard.Game;

public partial class Save_Time_Inventory
{
    static readonly TimeSpan LongestWait = TimeSpan.FromDays(1);

    /// <summary>
    /// Takes in a time read off the clock, and returns the time that time away counts from: the latest time the village
    /// has seen, so that a clock moved back and forth gives nothing twice. A clock up to a day behind it waits for it.
    /// A clock more than a day behind it is taken as set right after being ahead: time away counts from now on, and
    /// the next new day comes at the next UTC midnight, however often the clock is set back. The latest time it came
    /// back from is kept until the clock passes it again; from then on time away counts from it and its new day holds
    /// again, so that a time once given is not given again.
    /// </summary>
    DateTime See(DateTime now)
    {
        var latest = Date_Stamp.Read(dtLatestSeen) ?? Date_Stamp.Read(dtOnUnfocusGame) ?? now;
        if (Date_Stamp.Read(dtLatestSeenBeforeSetBack) is { } before && now >= before)
            latest = PassTimeBeforeSetBack(before, latest);
        else if (latest - now > LongestWait)
            latest = TakeAsSetRight(latest, now);
        dtLatestSeen = Date_Stamp.Write(now > latest ? now : latest);
        return latest;
    }

    DateTime TakeAsSetRight(DateTime latest, DateTime now)
    {
        // A save from before the new-day date ran its last new day no later than the latest time it saw.
        var newDay = Date_Stamp.Read(dtOnNewDay) ?? latest;
        // A clock set back again before it passed the time it came back from keeps the later of each.
        dtLatestSeenBeforeSetBack = Date_Stamp.Write(Later(Date_Stamp.Read(dtLatestSeenBeforeSetBack), latest));
        dtOnNewDayBeforeSetBack = Date_Stamp.Write(Later(Date_Stamp.Read(dtOnNewDayBeforeSetBack), newDay));
        dtOnNewDay = Date_Stamp.Write(now);
        return now;
    }

    static DateTime Later(DateTime? kept, DateTime time) => kept > time ? kept.Value : time;

    DateTime PassTimeBeforeSetBack(DateTime before, DateTime latest)
    {
        if (Date_Stamp.Read(dtOnNewDayBeforeSetBack) is { } newDay && !(Date_Stamp.Read(dtOnNewDay) > newDay))
            dtOnNewDay = dtOnNewDayBeforeSetBack;
        dtLatestSeenBeforeSetBack = dtOnNewDayBeforeSetBack = "";
        return before > latest ? before : latest;
    }
}
