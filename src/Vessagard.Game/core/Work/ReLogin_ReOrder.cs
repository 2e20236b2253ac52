using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>
/// Sends the groups whose jobs would still be running back to work once the world is rebuilt, by replaying the last
/// request that each was offered.
/// </summary>
public class ReLogin_ReOrder : Game_Component
{
    public static ReLogin_ReOrder Instance = null!;
    public static bool isReorderNow;

    public List<Data> datas = [];

    Routine? replay;

    /// <summary>This scene's replay has ended, so the saved work list is complete again.</summary>
    public bool IsReplayOver { get; private set; }

    public int GetHunterReorderCount => datas.Count(data => data.worker_Group_Type == Trade.Hunter);

    protected override void OnCreate()
    {
        Instance = this;
        isReorderNow = false;
    }

    public void AddReLoginReOrderData(
        string workUID,
        string workerUID,
        string targetUID,
        Trade worker_Group_Type,
        bool isUpgrading,
        bool isCleaning
    )
    {
        var entry = datas.Find(data => data.workerUID == workerUID);
        if (entry == null)
        {
            entry = new Data
            {
                workUID = workUID,
                workerUID = workerUID,
                worker_Group_Type = worker_Group_Type,
                isUpgrading = isUpgrading,
                isCleaning = isCleaning,
            };
            datas.Add(entry);
        }
        if (!entry.targetUIDs.Contains(targetUID))
            entry.targetUIDs.Add(targetUID);
    }

    /// <summary>Adds to what a hunt cut short by the close still owes in meat.</summary>
    public void OweHunt(string workerUID, int amount, Currency_Type currency, Drop_Type drop)
    {
        if (currency == Currency_Type.None || datas.Find(data => data.workerUID == workerUID) is not { } entry)
            return;
        entry.huntOwed += amount;
        (entry.huntCurrency, entry.huntDrop) = (currency, drop);
    }

    /// <summary>What the resumed hunt of this worker's group may bring at most; none when nothing is owed.</summary>
    public int? GetHuntOwedByWorkerUID(string workerUID) =>
        datas.Find(data => data.workerUID == workerUID && data.huntCurrency != Currency_Type.None)?.huntOwed;

    public List<string> GetTargetUIDsByWorkerUID(string workerUID) =>
        datas.Find(data => data.workerUID == workerUID)?.targetUIDs ?? [];

    public string GetObjectResourceUIDByWorkerUID(string workerUID) =>
        datas.Find(data => data.workerUID == workerUID)?.targetUIDs.FirstOrDefault() ?? "";

    public void ContinueRunOldWorkNow() => RestartRoutine(ref replay, Replay());

    IEnumerator<Wait> Replay()
    {
        isReorderNow = true;
        ForEachGroup(trade => trade is not (Trade.Hunter or Trade.Builder or Trade.Farmer), RepeatLastRequest);
        yield return Wait.Frame;

        ForEachHunt(StartFreshHunt);
        yield return Wait.Frame;

        while (!Resource_Priority.isSorted)
            yield return Wait.Frame;
        ForEachGroup(trade => trade == Trade.Builder, RepeatLastRequest);
        ForEachGroup(trade => trade == Trade.Farmer, RepeatLastRequest);
        yield return Wait.Frame;

        Log.Info($"Time loading screen dont destroy #2:{Time.RealNow}");
        isReorderNow = false;
        IsReplayOver = true;
    }

    void ForEachGroup(Func<Trade, bool> isOfTrade, Action<Worker_Group> resume)
    {
        foreach (var entry in datas.Where(data => isOfTrade(data.worker_Group_Type) && data.targetUIDs.Count > 0))
        {
            var group = King.Instance.GetWorkerGroupByWorkerUID(entry.workerUID);
            if (group != null)
                resume(group);
        }
    }

    void ForEachHunt(Action<Worker_Group, Data> resume)
    {
        foreach (var entry in datas.Where(data => data.worker_Group_Type == Trade.Hunter && data.targetUIDs.Count > 0))
        {
            var group = King.Instance.GetWorkerGroupByWorkerUID(entry.workerUID);
            if (group != null)
                resume(group, entry);
        }
    }

    void RepeatLastRequest(Worker_Group group)
    {
        if (m_WorldData.stamina_Inventory.GetData(group.Node.Name)?.reLogin_ReOrder_Data is not { } last)
            return;
        group.worker_Group_Hover.Deck_Step_Runner_onAction(last.RequestFor(group));
        AcceptAtOnce(group);
    }

    /// <summary>
    /// Beasts are not saved, so the old prey is gone. The fresh prey brings no more than the old hunt still owed, and
    /// what it falls short by goes straight to the piles.
    /// </summary>
    void StartFreshHunt(Worker_Group group, Data entry)
    {
        Deck_Step_Runner.Instance.Worker_Group_onReadyToOrder(group, isForce: true);
        AcceptAtOnce(group);
        if (entry.huntCurrency == Currency_Type.None)
            return;
        var hunted = WorkETA.GetTotalRewardAmount(group.worker_Group_Work_Holder.beasts);
        m_WorldData.PayIntoPiles(entry.huntOwed - hunted, entry.huntCurrency, entry.huntDrop);
    }

    static void AcceptAtOnce(Worker_Group group)
    {
        group.ReloginReposition();
        group.worker_Group_Hover.OnTap(isAutoTap: true, isFromLogin: true);
    }

    public class Data
    {
        public string workUID = "";
        public string workerUID = "";
        public List<string> targetUIDs = [];
        public Trade worker_Group_Type;
        public bool isUpgrading;
        public bool isCleaning;

        /// <summary>The meat of the beasts that a hunt cut short by the close had not brought down.</summary>
        public int huntOwed;
        public Currency_Type huntCurrency = Currency_Type.None;
        public Drop_Type huntDrop;
    }
}
