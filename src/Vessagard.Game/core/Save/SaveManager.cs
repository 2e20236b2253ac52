namespace Vessagard.Game;

/// <summary>Loads the save when the play scene starts, and makes sure the start world has a record.</summary>
public class SaveManager : Game_Component
{
    protected override void OnStart()
    {
        // Listeners of the load already read the gem balance.
        SaveStatic.m_Save = m_Save;
        m_Save.LoadGameProgress();

        bool isKnownWorld = m_Save.currentWorld >= 0 && m_Save.currentWorld < m_Database.new_Building_Order.Length;
        // The intro plays in the first world, and all else asks for the current one.
        if (!isKnownWorld || !m_Save.IsReturningPlayer)
            m_Save.currentWorld = 0;

        if (m_WorldData == null)
            m_Save.InitializeWorldData(m_Save.currentWorld, m_Database.stamina_List.freeStaminaRequestPerUser);
        m_Save.GetWorldData().FillBuildOrder(m_Database.m_NewBuildingOrder);
    }
}
