namespace Vessagard.Game;

/// <summary>Chooses the building that builders offer to upgrade next.</summary>
public class Upgrade_Controller : Game_Component
{
    public static Upgrade_Controller Instance = null!;

    /// <summary>
    /// The first free building of the build order that the stores can pay for. A want of stone ends the search,
    /// so that old houses are not passed over; a want of marble only skips that building.
    /// </summary>
    public Object_Resources? GetNextUpgrade
    {
        get
        {
            if (!IsMinerUnlocked)
                return null;
            var rows = m_ScriptableObjectHolder.m_NewBuildingOrder.datas;
            for (int index = 0; index < rows.Count; index++)
            {
                if (rows[index].isDecoration)
                    continue;
                if (BuildingOfRow(index, rows[index].id) is not var (uid, tier) || tier < 0)
                    return null;
                if (tier == 0 && !HasInStorage(m_Tuning.minStoneToPopStoneBuildingRequest, Currency_Type.Stone))
                    return null;
                if (tier == 1 && !HasInStorage(m_Tuning.minMarbleToPopMarbleBuildingRequest, Currency_Type.Marble))
                    continue;

                var building = King.Instance.GetBuildingWithUID(uid);
                if (tier < Building_Upgrade.TopTier && building != null && !building.m_IsMarked)
                    return building;
            }
            return null;
        }
    }

    bool IsMinerUnlocked => Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.miner);

    protected override void OnCreate() => Instance = this;

    (string Uid, int Tier)? BuildingOfRow(int index, int buildingId)
    {
        if (!m_WorldData.build_Order_Inventory.IsBuilt(index))
            return null;
        if (m_WorldData.building_Inventory.GetData(buildingId) is not { } record)
            return null;
        return m_WorldData.save_Damaged_Resources.GetData(record.uid) is { } damage ? (record.uid, damage.tier) : null;
    }

    bool HasInStorage(int amount, Currency_Type currency) =>
        m_WorldData.inventory.IsResourcesInStorageEnough(amount, currency);
}
