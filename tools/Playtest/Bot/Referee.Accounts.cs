using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

// Every paid job owes the goods that its panel promised, and they must reach the piles or storage in time.
public sealed partial class Referee
{
    const double TimesTheExpectedTime = 3;
    const string Undelivered = "has not delivered";
    static readonly Currency_Type[] Goods =
    [
        Currency_Type.Wood,
        Currency_Type.Stone,
        Currency_Type.Food,
        Currency_Type.Marble,
    ];

    /// <summary>A job that the player paid for, kept by its group's name so that it outlives a restart.</summary>
    sealed class Paid_Job
    {
        public required string Group;
        public required int World;
        public required Currency_Type Currency;
        public required int Promised;
        public required double Allowed;
        public required double Expected;
        public int Delivered;
        public double Played;
        public bool IsJudged;
    }

    readonly List<Paid_Job> owed = [];
    readonly Dictionary<(int World, Currency_Type Currency), (int Floor, int Stored)> lastSeen = [];
    Scriptable_Object_Holder? listenedTo;
    bool isCollectedThisFrame;

    /// <summary>Each frame: hears of new jobs, credits what reached the piles, and runs the clocks of the jobs owed.</summary>
    void KeepAccounts()
    {
        ListenToThisLaunch();
        var isCollected = isCollectedThisFrame;
        isCollectedThisFrame = false;
        if (!game.IsPlaying || King.Instance == null)
            return;
        var world = game.Save.currentWorld;
        foreach (var currency in Goods)
            Credit(world, currency, isCollected);
        if (Time.Frame % 60 == 0)
            RunJobClocks(world);
    }

    // A relaunch starts with clean statics, so each launch is listened to afresh.
    void ListenToThisLaunch()
    {
        var holder = Scriptable_Object_Holder.Instance;
        if (holder == null || holder == listenedTo)
            return;
        listenedTo = holder;
        Request_Panel.onRequestPanelAccept += Request_Panel_onRequestPanelAccept;
        King_Tap.onTapEvent += King_Tap_onTapEvent;
    }

    void King_Tap_onTapEvent() => isCollectedThisFrame = true;

    void Request_Panel_onRequestPanelAccept(string workerType, string requestContents, int requestOrder, int workers)
    {
        var panel = Request_Panel.Instance;
        if (panel.worker_Group is not { } group || !int.TryParse(panel.rewardAmount, out var promised) || promised <= 0)
            return;
        if (CurrencyOf(group.worker_Group_Type, panel.isMarble, panel.isCleanUpStump) is not { } currency)
            return;
        owed.Add(
            new Paid_Job
            {
                Group = group.Node.Name,
                World = game.Save.currentWorld,
                Currency = currency,
                Promised = promised,
                Expected = panel.eta,
                Allowed = TimesTheExpectedTime * panel.eta + WalkHome(group, panel),
            }
        );
    }

    static Currency_Type? CurrencyOf(Trade trade, bool isMarble, bool isStumpWork) =>
        trade switch
        {
            Trade.Woodcutter => Currency_Type.Wood,
            Trade.Miner => isMarble ? Currency_Type.Marble : Currency_Type.Stone,
            Trade.Harvester when !isStumpWork => Currency_Type.Food,
            Trade.Hunter or Trade.Farmer => Currency_Type.Food,
            _ => null,
        };

    /// <summary>From the farthest target to the King, at the group's pace.</summary>
    static double WalkHome(Worker_Group group, Request_Panel panel)
    {
        var king = King.Instance.Position;
        var farthest = panel
            .holdingResources.Select(target => target.Position)
            .Concat(panel.beasts.Select(beast => beast.Position))
            .Select(spot => (spot - king).Length())
            .DefaultIfEmpty(0)
            .Max();
        var pace = group.m_FirstWorkers is { } leader ? leader.m_ObjectMovement.m_MoveSpeed : 1;
        return farthest / Math.Max(pace, 0.1f);
    }

    // A rise of the floor is a delivery. A tap on the King moves the whole floor into storage, so in a frame with a
    // collection whatever arrived, before the tap or after it, shows as floor and storage together gaining. A delivery
    // onto an empty floor just before the tap leaves the floor where it was.
    void Credit(int world, Currency_Type currency, bool isCollected)
    {
        var now = (Floor: game.Floor(currency), Stored: game.Stored(currency));
        if (!lastSeen.TryGetValue((world, currency), out var before))
            before = now;
        lastSeen[(world, currency)] = now;
        var floorGain = now.Floor - before.Floor;
        var bothGain = floorGain + now.Stored - before.Stored;
        var delivered = isCollected || floorGain < 0 ? bothGain : floorGain;
        PayOff(world, currency, Math.Max(0, delivered));
    }

    // Goods carry no name of the job they came from; the job nearest its deadline takes them first. One already found
    // short takes them last: first, it would pass its shortfall on to the job after it, and one loss would be told twice.
    void PayOff(int world, Currency_Type currency, int amount)
    {
        while (amount > 0)
        {
            var job = owed.Where(job => job.World == world && job.Currency == currency && job.Delivered < job.Promised)
                .OrderBy(job => job.IsJudged)
                .ThenBy(job => job.Allowed - job.Played)
                .FirstOrDefault();
            if (job == null)
                return;
            var share = Math.Min(amount, job.Promised - job.Delivered);
            job.Delivered += share;
            amount -= share;
        }
    }

    // A job's clock stands still while its group cannot work: hurt, raided, split up for healing, or not on screen.
    void RunJobClocks(int world)
    {
        owed.RemoveAll(job => job.Delivered >= job.Promised);
        foreach (var job in owed.Where(job => job.World == world && !IsHeld(job)))
        {
            job.Played += 1;
            if (job.Played <= job.Allowed || job.IsJudged)
                continue;
            job.IsJudged = true;
            Note(
                Stalls,
                $"the group \"{job.Group}\" {Undelivered} the {job.Promised} {job.Currency} it was paid for: "
                    + $"{job.Delivered} arrived in {job.Played:0} s of play, {job.Expected:0} s expected"
            );
        }
    }

    static bool IsHeld(Paid_Job job)
    {
        if (Cutscene.isUsing || Museum.isUsing || Scene_Exit.IsUnderWay)
            return true;
        var group = King.Instance.worker_Groups.Find(group => group != null && group.Node.Name == job.Group);
        return group == null
            || group.IsAnyWorkerHurt
            || group.temporary_Groups.Count > 0
            || group.isCurrentlyRaidByAggressiveBeast;
    }
}
