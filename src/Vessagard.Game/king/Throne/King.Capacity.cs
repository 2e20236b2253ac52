/*
 * Counts the workers and works out how many the village can hold. The capacity is cached in
 * maxWorker and computed on the first read after a reset. When a building site dies, which is how
 * it becomes a finished building, or a building is upgraded, RecountCapacity drops the cache,
 * refreshes the counter and raises onWorkerCapacityChange. Some checks use the saved worker count
 * and others the workers now in the groups, so they can differ.
 */
namespace Vessagard.Game;

public partial class King
{
    const int UnlimitedCapacity = 999999;
    const int SmallVillageCapacity = 10;

    /// <summary>The count or the capacity was refreshed; the payload says whether the village is full.</summary>
    public static event Action<bool>? onWorkerCapacityChange;

    /// <summary>
    /// Valid only while isMaxWorkersCalculated is true; read it through GetCurrentMaxWorkersCount.
    /// </summary>
    public int maxWorker;
    public bool isMaxWorkersCalculated;

    /// <summary>
    /// Comes from the save data, and is 0 when there is no world data.
    /// </summary>
    public int GetCurrentWorkersCountNotCountExtra => m_Save.GetWorldData(-1)?.save_Workers.GetWorkerCount ?? 0;

    /// <summary>
    /// Counts the workers now in the groups; an empty slot in the list adds 0.
    /// </summary>
    public int GetCurrentWorkersCount => worker_Groups.Sum(group => group == null ? 0 : group.workers.Count);

    public int GetCurrentIAPWorkersCount => king_IAP_Worker_Holder.workers.Count;

    public int GetCurrentExplorerWorkersCount => king_Explorer_Worker_Holder.workers.Count;

    public int GetCurrentMaxWorkersCount
    {
        get
        {
            if (!m_Tuning.isUsingWorkerCapacity)
                return UnlimitedCapacity;
            if (!isMaxWorkersCalculated)
            {
                isMaxWorkersCalculated = true;
                // The starting capacity plus the share of each house: a start of 4 with houses
                // worth 2 and 3 gives 9.
                maxWorker = m_Tuning.maxWorkerInitial + buildings.Sum(CapacityOf);
            }
            return maxWorker;
        }
    }

    public bool IsWorkersFull => GetCurrentWorkersCountNotCountExtra >= GetCurrentMaxWorkersCount;

    /// <summary>Over capacity: a village that is exactly full still gets newcomers, who wait for a house.</summary>
    public bool IsWorkersFullCapacity => GetCurrentWorkersCountNotCountExtra > GetCurrentMaxWorkersCount;

    /// <summary>
    /// Unlike IsWorkersFull, this compares the workers in the groups and not the saved count.
    /// </summary>
    public bool IsWorkersFullForSpawnCheck => GetCurrentWorkersCount >= GetCurrentMaxWorkersCount;

    /// <summary>
    /// A capacity of 10 or less always counts as nearly full. Above that, fewer than two free
    /// places are needed: with capacity 12, 11 workers are nearly full and 10 are not.
    /// </summary>
    public bool IsWorkersNearlyFull =>
        GetCurrentMaxWorkersCount <= SmallVillageCapacity || GetCurrentMaxWorkersCount - GetCurrentWorkersCount < 2;

    /// <summary>
    /// Only marks the cache as stale; the sum is made at the next read.
    /// </summary>
    public void ResetMaxWorkersCalculateStatus() => isMaxWorkersCalculated = false;

    public void UpdateWorkerCount()
    {
        int? capacity = m_Tuning.isUsingWorkerCapacity ? GetCurrentMaxWorkersCount : null;
        worker_Count.UpdateWorkerCount(Worker_Count.Text(GetCurrentWorkersCountNotCountExtra, capacity));
        onWorkerCapacityChange?.Invoke(IsWorkersFull);
    }

    /// <summary>
    /// Resources without an upgrade part cannot change the capacity, so their death costs no
    /// recount.
    /// </summary>
    void Object_Resources_onDead(Object_Resources resource)
    {
        if (resource.building_Upgrade != null)
            RecountCapacity();
    }

    void Building_Upgrade_onUpgrade() => RecountCapacity();

    void RecountCapacity()
    {
        ResetMaxWorkersCalculateStatus();
        UpdateWorkerCount();
    }

    /// <summary>
    /// A site still waiting to be built, or one that is no house, adds nothing. Tiers count from 0,
    /// so tier 0 takes the Lv1 value, and a size or tier outside the table gives 0.
    /// </summary>
    int CapacityOf(Object_Resources site)
    {
        if (site.building_Upgrade == null || site.m_IsAlive || !site.IsHouse())
            return 0;
        return (site.object_Resources_Data.objectSize, site.building_Upgrade.tier) switch
        {
            (Object_Resources_Data.ObjectSize.Small, 0) => m_Tuning.smallHouseCapacityLv1,
            (Object_Resources_Data.ObjectSize.Small, 1) => m_Tuning.smallHouseCapacityLv2,
            (Object_Resources_Data.ObjectSize.Small, 2) => m_Tuning.smallHouseCapacityLv3,
            (Object_Resources_Data.ObjectSize.Large, 0) => m_Tuning.largeHouseCapacityLv1,
            (Object_Resources_Data.ObjectSize.Large, 1) => m_Tuning.largeHouseCapacityLv2,
            (Object_Resources_Data.ObjectSize.Large, 2) => m_Tuning.largeHouseCapacityLv3,
            _ => 0,
        };
    }
}
