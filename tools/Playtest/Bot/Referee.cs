namespace Vessagard.Playtest;

/// <summary>Watches a game for what no exception reports: a negative balance, and the kinds of stall.</summary>
public sealed partial class Referee
{
    const double JobStallSeconds = 240;
    const double HealingStallSeconds = 1200;
    const double BarrenVillageSeconds = 420;
    const double StuckScreenSeconds = 150;

    readonly Play game;
    readonly Bot bot;
    readonly Dictionary<object, (double Mark, double Since)> watched = [];
    readonly Dictionary<Worker_Group, double> idleSince = [];

    public Referee(Play game, Bot bot)
    {
        (this.game, this.bot) = (game, bot);
        game.Stepped += Watch;
        game.Stepped += KeepAccounts;
    }

    public List<string> Stalls { get; } = [];
    public List<string> Faults { get; } = [];

    /// <summary>The stalls that no run may have, however it is played: the player could do nothing about them.</summary>
    public IEnumerable<string> Strandings =>
        Stalls.Where(stall => stall.Contains(StuckScreen) || stall.Contains(Idle) || stall.Contains(Undelivered));

    const string StuckScreen = "the screen is stuck";

    /// <summary>By trade, the longest time that a hired group of it has stood with nothing it could be asked to do.</summary>
    public SortedDictionary<string, double> LongestIdleSeconds { get; } = [];

    void Watch()
    {
        if (Time.Frame % 60 != 0)
            return;
        if (Time.Frame == 60)
            watched.Clear();
        var isHeld = !game.IsPlaying || Cutscene.isUsing || Museum.isUsing || bot.OpenPanel != null;
        Expect(
            "screen",
            isHeld ? 0 : Time.Frame,
            StuckScreenSeconds,
            () => $"{StuckScreen} on{Holding()}: {string.Join(" | ", game.VisibleTexts())}"
        );
        if (!game.IsPlaying || King.Instance == null)
            return;

        var goods = 0.0;
        foreach (var currency in Enum.GetValues<Currency_Type>().Where(currency => currency <= Currency_Type.Marble))
        {
            goods += game.Stored(currency) + game.Floor(currency);
            if (game.Stored(currency) < 0 || game.Floor(currency) < 0)
                Note(Faults, $"the balance of {currency} is negative");
        }
        Expect("village", goods, BarrenVillageSeconds, () => "the village no longer earns");
        var groups = King.Instance.worker_Groups.Where(group => group != null && group.workers.Count > 0).ToList();
        foreach (var group in groups)
        {
            WatchGroup(group);
            TimeIdleness(group);
        }
        foreach (var gone in idleSince.Keys.Except(groups).ToList())
            idleSince.Remove(gone);
    }

    /// <summary>
    /// A group is idle when its job is done and it asks for nothing, or only with a red bubble: there is no work for its
    /// trade. One that rests, heals, waits for a place at the King or is being asked is not.
    /// </summary>
    void TimeIdleness(Worker_Group group)
    {
        var bubble = group.worker_Group_Hover;
        var isIdle =
            group.work.workData.isJobDone
            && !group.isHealing
            && !group.isHealingStamina
            && !group.isUsingRequestPanel
            && !group.m_KingIdlePositions.m_IsTemporary
            && (!bubble.IsBubbleEnable || bubble.isRedIconUsing);
        if (!isIdle)
        {
            idleSince.Remove(group);
            return;
        }
        var now = game.SimulatedSeconds;
        var stretch = now - idleSince.GetValueOrDefault(group, now);
        idleSince.TryAdd(group, now);
        var trade = group.worker_Group_Type.ToString();
        LongestIdleSeconds[trade] = Math.Max(LongestIdleSeconds.GetValueOrDefault(trade), Math.Round(stretch));
    }

    void WatchGroup(Worker_Group group)
    {
        var name = $"{group.worker_Group_Type} group \"{group.Node.Name}\"";
        if (!group.work.workData.isJobDone)
        {
            var limit = group.isHealing || group.isHealingStamina ? HealingStallSeconds : JobStallSeconds;
            Expect(
                group,
                ProgressOf(group),
                limit,
                () => $"the job of the {name} makes no progress: {Describe(group)}"
            );
            return;
        }
        WatchIdle(group, name);
    }

    /// <summary>What holds the screen, so that a stuck one with no text on it can still be traced.</summary>
    string Holding() =>
        !game.IsPlaying ? $" (scene {Scene.ActiveIndex}, loading {Loading_Screen_Dont_Destroy.isStillOnLoadingScreen})"
        : Cutscene.isUsing ? " (a cutscene)"
        : Museum.isUsing ? " (the museum)"
        : bot.OpenPanel is { } panel ? $" ({panel.GetType().Name})"
        : "";

    static double ProgressOf(Worker_Group group)
    {
        var holder = group.worker_Group_Work_Holder;
        return group.work.workData.GetHashCode()
            + holder.object_Resources.Sum(target => target.damage + target.damage_cleaning + target.upgradeTier)
            + holder.object_Resources.Sum(target =>
                Scriptable_Object_Holder
                    .Instance.save.GetWorldData()
                    .building_Inventory.GetData(target.m_UID)
                    ?.upgradeTimer
                ?? 0
            )
            + holder.GetBeastsUnfinishedCount
            // Each fetch and each delivery counts: a boss leaves meat for many trips.
            + group.workers.Sum(worker =>
                worker.worker_Hurt.healTimer
                + worker.pickUpDatas.Count
                + worker.object_Inventory.currentResources / 1000.0
            );
    }

    static string Describe(Worker_Group group) =>
        string.Join(
            "; ",
            group.workers.Select(worker =>
                $"{worker.m_ObjectState.state} at {worker.Position.Flat():0.0}"
                + (worker.m_ObjectMovement.isMoving ? $" to {worker.m_ObjectMovement.m_Target.Flat():0.0}" : "")
                + $" (speed {worker.m_ObjectMovement.m_MoveSpeed:0.0})"
                + (worker.IsHurt ? " hurt" : "")
                + (
                    worker.HasHaul
                        ? $" laden {worker.object_Inventory.currentResources}/{worker.object_Inventory.maxInventory}, {worker.pickUpDatas.Count} to fetch"
                        : ""
                )
                + (worker.isSleep ? " asleep" : "")
            )
        );

    /// <summary>The mark must change within the limit.</summary>
    void Expect(object subject, double mark, double limit, Func<string> complaint)
    {
        var now = game.SimulatedSeconds;
        if (!watched.TryGetValue(subject, out var last) || last.Mark != mark)
            watched[subject] = (mark, now);
        else if (now - last.Since > limit)
        {
            Note(Stalls, complaint());
            watched[subject] = (mark, double.MaxValue);
        }
    }

    void Note(List<string> list, string complaint)
    {
        var line = $"day {game.Save.loginCount}, world {game.Save.currentWorld}: {complaint}";
        if (!list.Contains(line))
            list.Add(line);
    }
}
