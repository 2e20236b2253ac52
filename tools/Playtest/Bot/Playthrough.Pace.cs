namespace Vessagard.Playtest;

public sealed partial class Playthrough
{
    const int DayOfFirstWorld = 8;
    const int DayOfSecondWorld = 16;
    const int MinutesOfAPlayersDay = 30;

    static readonly string[] EarlyFeatures =
    [
        "stamina",
        "explorer",
        "iap",
        "miner",
        "boar",
        "museum",
        "dungeon",
        "portal",
    ];

    /// <summary>Features that no ordinary game opens yet.</summary>
    static readonly string[] ClosedFeatures = ["throne", "map", "treasure"];

    /// <summary>
    /// Where the game fell behind the pace of an eager player who buys nothing. A goal is judged only once the run has
    /// played past its deadline; the goals of later days only when each day was a player's half hour.
    /// </summary>
    public List<string> Shortfalls()
    {
        var misses = new List<string>();
        if (Milestone("introEndSecond") is { } introEnd && openingSeen > introEnd + 90)
            Expect(
                Milestone("firstAcceptSecond") - introEnd <= 90,
                "the first request is accepted 90 s after the intro"
            );
        if (openingSeen > 10 * 60)
            Expect(Milestone("firstHouseSecond") <= 10 * 60, "a house is built within 10 minutes");
        if (IsHalfHourSeen)
            Expect(workersAtHalfHour >= 8, $"8 workers after 30 minutes (there are {workersAtHalfHour})");
        Expect(longestWait <= 60, $"nothing to tap for at most 60 s (the longest wait is {longestWait:0} s)");
        var readied = Game.Save.readyToUnlockedFeatures.Select(key => key.ToLowerInvariant()).ToList();
        foreach (var feature in ClosedFeatures)
            Expect(!readied.Contains(feature), $"{feature} is never readied");
        if (shortestDay < MinutesOfAPlayersDay)
            return misses;
        if (Day >= DayOfFirstWorld)
        {
            foreach (var feature in EarlyFeatures)
                Expect(Milestone($"{feature}Day") <= DayOfFirstWorld, $"{feature} opens by day {DayOfFirstWorld}");
            Expect(Milestone("world1Day") <= DayOfFirstWorld, $"world 1 is reached by day {DayOfFirstWorld}");
        }
        if (Day >= DayOfSecondWorld)
            Expect(Milestone("world2Day") <= DayOfSecondWorld, $"world 2 is reached by day {DayOfSecondWorld}");
        return misses;

        void Expect(bool isMet, string goal)
        {
            if (!isMet)
                misses.Add($"behind the pace: {goal}");
        }
    }

    double? Milestone(string name) => milestones.TryGetValue(name, out var when) ? when : null;
}
