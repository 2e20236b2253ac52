/*
 * Keeps what a worker body needs while it plays a wiseman: whether the role is on, the house to
 * heal, and the gift. Use, UseSpeed and UseHealing switch the role on or off for the three kinds,
 * and all of them end in UseHealing. Only Use also draws a gift, which Wiseman_Panel later shows
 * and pays out.
 */
namespace Vessagard.Game;

using static Worker_Group;

/// <summary>The wiseman role of a worker body: he brings a gift, heals a house or speeds the game up.</summary>
public class Worker_Wiseman : Game_Component
{
    public const string GiftCode = "";
    public const string HealCode = "heal";
    public const string SpeedCode = "speed";

    public bool isUse;

    /// <summary>The house that a healer serves.</summary>
    public House_Queue? house_Queue;
    public Currency_Type wisemanReward;
    public int rewardAmount;

    public bool m_IsUse => isUse;
    public House_Queue? m_HouseQueue => house_Queue;
    public Currency_Type m_WisemanRewardCurrencyType => wisemanReward;
    public int m_RewardAmount => rewardAmount;

    /// <summary>The step that a visiting wiseman carries; its code tells his kind.</summary>
    public static Deck_Data.Data.Step NewStep(string code) =>
        Deck_Data.Data.Step.AdHoc(Deck_Data.Deck_Action.Wiseman, Worker_Group_Type.Wiseman, code);

    public void Use(bool isUse)
    {
        UseHealing(isUse, null);
        if (isUse)
            GenerateReward();
    }

    public void UseSpeed(bool isUse) => UseHealing(isUse, null);

    /// <summary>
    /// Both fields are overwritten on each call, so a body that changes roles does not keep an
    /// earlier healer's house.
    /// </summary>
    public void UseHealing(bool isUse, House_Queue? house_Queue)
    {
        this.isUse = isUse;
        this.house_Queue = house_Queue;
    }

    public void GenerateReward()
    {
        // Until the first visit is marked as passed, the gift is a fixed amount of food, whatever
        // the stores hold.
        if (!m_Save.isFirstWisemanPass)
        {
            wisemanReward = Currency_Type.Food;
            rewardAmount = m_Tuning.wisemanRewardFirstTime;
            return;
        }
        bool isIAPPass = m_Save.iap_Inventory.IsOver(Offer_Uid.StarterPack);
        wisemanReward = m_WorldData.inventory.GetLowestCurrencyHad(
            isIAPPass,
            m_Tuning.wisemanAllResourcesMinBeforePopGem
        );
        // A row with base 10 and trades of 3 and 2 workers gives 50, or 7 if its power is 0.5;
        // with no workers at all it counts one and gives 10 at power 0. A currency without a row
        // gets a random amount from the tuning.
        rewardAmount = m_ScriptableObjectHolder.m_WisemanRequestList.GetData(wisemanReward) is { } row
            ? row.AmountFor(CountOf(row.workerType1) + CountOf(row.workerType2))
            : Rng.Range(m_Tuning.wisemanRewardMin, m_Tuning.wisemanRewardMax + 1);
    }

    /// <summary>
    /// A row may leave a trade as Null, which adds nobody to the count.
    /// </summary>
    int CountOf(Worker_Group_Type trade) =>
        trade == Worker_Group_Type.Null ? 0 : m_WorldData.save_Workers.GetWorkerCountByType(trade, false);
}
