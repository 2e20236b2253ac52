/*
 * Makes the healer's offer and carries it out. A tap on his bubble stores the wiseman and the
 * house, counts how many workers to promise, writes the texts and opens the panel; GrantFavour
 * later heals, sends him away and tells listeners about the house. CountPromised and Heal test the
 * same settings in the same order, and a change to one needs the same change in the other, or the
 * panel promises something else than it gives.
 */
namespace Vessagard.Game;

/// <summary>The healer's offer: resting workers healed for one rewarded video. Three settings decide which.</summary>
public class Wiseman_Healer_Panel : Wiseman_Timed_Panel
{
    /// <summary>Workers healed so far by the running reward; the houses raise it as they heal.</summary>
    public static int healCount;

    public delegate void OnInstaHeal(House_Queue house_Queue);

    public static event OnInstaHeal? onInstaHeal;

    public House_Queue? house;
    public Label? txtTimer;
    public Label txtAmountWorkerOnTop = null!;
    public string rewardAmount = "";
    public string rewardName = "";

    protected override float StaySeconds => m_ScriptableObjectHolder.m_StaminaList.wisemanTimerPerSpawn;

    int MaxHealCount => m_ScriptableObjectHolder.m_StaminaList.wisemanHealerMaxHealCount;

    static Wiseman_Healing_Controller Registry => Wiseman_Healing_Controller.Instance;

    /// <summary>
    /// A new list without the entries that have no house, so healing may change the registry while
    /// the list is gone through.
    /// </summary>
    static List<House_Queue> RegisteredHouses =>
        [.. Registry.datas.Select(data => data.houseQueue!).Where(queue => queue != null)];

    /// <summary>
    /// Counts workers split off into temporary groups as well. It is built anew on each read, so
    /// moving workers between groups does not disturb a loop over it.
    /// </summary>
    static List<Worker> Everybody =>
        [.. King.Instance.worker_Groups.SelectMany(group => group.workers.Concat(group.workersTemporary))];

    protected override void OnCreate()
    {
        base.OnCreate();
        Wiseman_Healing_Controller.onWisemanHealerBubbleTap += Wiseman_Healing_Controller_onWisemanHealerBubbleTap;
    }

    /// <summary>
    /// Keeps the amount as plain digits for the detail text and shows it grouped in the title: 1200
    /// is stored as "1200" and shown as "1,200" where the comma is the separator.
    /// </summary>
    public void UpdateAmount(int amount)
    {
        rewardAmount = amount.ToString("f0");
        txtAmountWorkerOnTop.Text = string.Format(
            Localization.Translate("wiseman_healer_panel_title"),
            $"<color=#CB7417>{amount:n0}</color>"
        );
    }

    /// <summary>
    /// Reads rewardAmount, so UpdateAmount has to run first.
    /// </summary>
    public void SetTextRequestReward() =>
        txtsRequestReward.Text = string.Format(
            Localization.Translate("wiseman_healer_panel_detail"),
            Localization.Translate("wiseman_listen"),
            rewardAmount
        );

    /// <summary>
    /// The healing comes first, while the house is still registered. Without a house the favour
    /// ends once the wiseman is sent away.
    /// </summary>
    protected override void GrantFavour(Worker wiseman)
    {
        Heal();
        SendAway(wiseman);
        if (house == null)
            return;
        Registry.OldHouseEmpty(house.objRes);
        onInstaHeal?.Invoke(house);
    }

    void Wiseman_Healing_Controller_onWisemanHealerBubbleTap(Worker w, House_Queue house)
    {
        TakeOverHint(ref m_Save.wisemanHealerTutorial);
        this.w = w;
        this.house = house;
        UpdateAmount(CountPromised(house));
        SetTextRequestReward();
        Open();
    }

    /// <summary>
    /// The first setting that is on decides; with none on, only the healer's own house counts. With
    /// a limit of 10 and 14 workers in the houses the panel promises 10. Healing everybody has no
    /// limit.
    /// </summary>
    int CountPromised(House_Queue boundHouse)
    {
        if (m_Settings.isWisemanWorldHealInHouse)
            return Math.Min(Registry.m_WorkerCountInHouse, MaxHealCount);
        if (m_Settings.isWisemanWorldHealInHouseAndQueue)
            return Math.Min(Registry.m_WorkerCount, MaxHealCount);
        return m_Settings.isWisemanWorldHealAll
            ? Everybody.Count
            : Math.Min(boundHouse.usingWorkers.Count, MaxHealCount);
    }

    void Heal()
    {
        // The count is static and still holds the last reward's total, which would use up this
        // one's limit.
        healCount = 0;
        if (m_Settings.isWisemanWorldHealInHouse)
            HealHouses(isHealQueueToo: false);
        else if (m_Settings.isWisemanWorldHealInHouseAndQueue)
            HealHouses(isHealQueueToo: true);
        else if (m_Settings.isWisemanWorldHealAll)
            HealEverybody();
        else if (house != null)
            house.ForceHeal(true);
    }

    /// <summary>
    /// The limit is checked again before each house, as the houses raise healCount while they heal.
    /// Once it is reached, the remaining houses are passed over.
    /// </summary>
    void HealHouses(bool isHealQueueToo)
    {
        foreach (var queue in RegisteredHouses)
        {
            if (healCount < MaxHealCount)
                queue.ForceHeal(isHealQueueToo);
        }
    }

    /// <summary>
    /// Empties the houses before healing, so that none keeps a healed worker in its lists. The
    /// limit is not used here.
    /// </summary>
    static void HealEverybody()
    {
        foreach (var queue in RegisteredHouses)
        {
            queue.HideHealingBubble();
            queue.workersInHouse.Clear();
            queue.usingWorkers.Clear();
        }
        var patients = Everybody.FindAll(worker => worker.worker_Hurt != null);
        patients.ForEach(HealAndRejoin);
        Healing_No_House_Queue.Instance.workersWaitForHouse.Clear();
        // Groups are read after the transfers, so a worker who has rejoined counts for the group
        // he is in now. Distinct lets a group with several patients run its follow-up once.
        foreach (var group in patients.Select(worker => worker.m_WorkerGroup).Distinct().ToList())
        {
            if (group != null)
                group.ForceRunOnWorkersJobDone();
        }
    }

    /// <summary>
    /// Needs a worker with a worker_Hurt, which the caller's filter ensures. A healing in progress
    /// is stopped before he is healed outright, and a worker in a split-off group then goes back to
    /// his main group.
    /// </summary>
    static void HealAndRejoin(Worker worker)
    {
        var hurt = worker.worker_Hurt!;
        if (hurt.healTimer > 0)
            hurt.StopHealing();
        hurt.Heal();
        if (
            worker.m_WorkerGroup != null
            && worker.worker_Temporary_Group is { isUsing: true, temporary_Group: { } splitOff }
        )
            worker.m_WorkerGroup.TransferTemporaryGroupBack(splitOff, worker);
    }
}
