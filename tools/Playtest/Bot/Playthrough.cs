/*
 * Plays the bot through simulated days and keeps the figures by which the run is judged. The
 * caller runs PlayDay once per day; after the bot's turns TakeNotes records milestones, waits and
 * worker counts, which Shortfalls and Summary read later. Errors end a day early, and so do stalls
 * unless PlaysPastStalls is set. The playthrough owns the game and disposes of it.
 */
using System.Diagnostics;

namespace Vessagard.Playtest;

/// <summary>The bot's game, from an empty data folder, over some days.</summary>
public sealed partial class Playthrough : IDisposable
{
    readonly Stopwatch wall = Stopwatch.StartNew();
    readonly SortedSet<int> worlds = [];
    readonly Dictionary<string, double> milestones = [];
    const int HalfHour = 30 * 60;

    double longestWait;
    int workersAtHalfHour;
    /// <summary>
    /// How far into day 1 the notes reach, in whole seconds. It stops growing once day 2 begins,
    /// and the half-hour figures count only if it got to 1,800.
    /// </summary>
    double openingSeen;
    /// <summary>
    /// Starts at the largest int so that the first day replaces it. A single short day is enough to
    /// leave the goals of later days unjudged.
    /// </summary>
    int shortestDay = int.MaxValue;
    int? firstCapacity;

    public Playthrough(int seed, string? dataFolder = null)
    {
        Game = Play.Launch(seed, new HostOptions { DataFolder = dataFolder });
        Game.AllowsErrors = true;
        // Even seeds skip the intro and odd ones sit through it, so a range of seeds covers both.
        Bot = new Bot(Game, skipsIntro: seed % 2 == 0);
        Referee = new Referee(Game, Bot);
    }

    public Play Game { get; }
    public Bot Bot { get; }
    public Referee Referee { get; }
    public int Day { get; private set; }
    /// <summary>
    /// Evaluated afresh at each read, so new errors show at once; a game error that repeats counts
    /// once.
    /// </summary>
    public IEnumerable<string> Errors => Game.Errors.Distinct().Concat(Referee.Faults);
    public bool HasFailed => Errors.Any() || Referee.Stalls.Count > 0;

    /// <summary>Whether a stall only goes into the report, so that the figures of the later days can still be measured.</summary>
    public bool PlaysPastStalls { get; init; }

    public bool IsCutShort => Errors.Any() || (Referee.Stalls.Count > 0 && !PlaysPastStalls);

    /// <summary>Starts the game at the same hour as on the day before, plays, and leaves it running.</summary>
    public void PlayDay(int minutes)
    {
        shortestDay = Math.Min(shortestDay, minutes);
        // The old value is compared: the constructor has already launched the game for the first
        // day. On the third call Day becomes 3, and the relaunch skips ahead to the start time
        // plus two days.
        if (Day++ > 0)
            Game.Relaunch(after: Game.Options.StartUtc.AddDays(Day - 1) - Game.UtcNow);
        for (var end = Game.SimulatedSeconds + minutes * 60; Game.SimulatedSeconds < end && !IsCutShort; )
        {
            Bot.TakeTurn();
            if (Game.IsPlaying)
                TakeNotes();
        }
    }

    public Dictionary<string, object?> Summary() =>
        new()
        {
            ["errors"] = Errors.Count(),
            ["stalls"] = Referee.Stalls.Count,
            ["requestsAccepted"] = Game.Save.requestOrder - 1,
            ["workers"] = Game.Save.datas.Sum(world => world.save_Workers.datas.Count),
            ["buildings"] = Game.Save.datas.Sum(world => world.building_Inventory.datas.Count),
            ["features"] = Game.Save.unlockedFeatures.Select(word => word.ToLowerInvariant()),
            ["worldsVisited"] = worlds.Count,
            ["discovery"] = Math.Round(Game.World.discoveryPercentage, 3),
            ["simulatedSeconds"] = Math.Round(Game.SimulatedSeconds),
            ["wallSeconds"] = Math.Round(wall.Elapsed.TotalSeconds, 1),
            ["longestWaitSeconds"] = Math.Round(longestWait),
            ["longestIdleSeconds"] = Referee.LongestIdleSeconds,
            ["workersAtHalfHour"] = IsHalfHourSeen ? workersAtHalfHour : null,
            ["milestones"] = milestones,
            ["shortfalls"] = Shortfalls(),
        };

    bool IsHalfHourSeen => openingSeen >= HalfHour;

    public void Dispose() => Game.Dispose();

    /// <summary>Notes the second of each first in the opening half hour, and the day of each later one.</summary>
    void TakeNotes()
    {
        var seconds = Math.Round(Game.SimulatedSeconds);
        if (Day == 1)
            openingSeen = seconds;
        // Past the half hour these figures stay as last noted, so workersAtHalfHour holds the
        // count from the last note within it.
        if (Day == 1 && seconds <= HalfHour)
        {
            longestWait = Math.Max(longestWait, Game.SimulatedSeconds - Bot.LastBusyAt);
            NoteWhen("introEndSecond", Game.Save.cutSceneWatched.Count > 0 && !Cutscene.isUsing, seconds);
            NoteWhen("firstAcceptSecond", Game.Save.requestOrder > 1, seconds);
            // The first note stores the capacity and compares it with itself, so only a later
            // rise, say from 4 to 6, marks the first house.
            NoteWhen(
                "firstHouseSecond",
                King.Instance.GetCurrentMaxWorkersCount > (firstCapacity ??= King.Instance.GetCurrentMaxWorkersCount),
                seconds
            );
            NoteWhen("eightWorkersSecond", Game.World.save_Workers.datas.Count >= 8, seconds);
            if (seconds <= HalfHour)
                workersAtHalfHour = Game.World.save_Workers.datas.Count;
        }
        if (worlds.Add(Game.Save.currentWorld))
            NoteWhen($"world{Game.Save.currentWorld}Day", true, Day);
        foreach (var feature in Game.Save.unlockedFeatures)
            NoteWhen($"{feature.ToLowerInvariant()}Day", true, Day);
    }

    /// <summary>
    /// TryAdd keeps the first value, so callers can repeat a milestone every turn without moving
    /// it.
    /// </summary>
    void NoteWhen(string milestone, bool isReached, double when)
    {
        if (isReached)
            milestones.TryAdd(milestone, when);
    }
}
