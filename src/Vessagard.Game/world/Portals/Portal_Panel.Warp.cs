namespace Vessagard.Game;

// Leaving for another world.
public partial class Portal_Panel
{
    const int LoadingScene = 1;
    const float OverlayLeadSeconds = 0.15f;

    /// <summary>The play scene is being torn down. The next scene's panel clears it.</summary>
    public static bool isWarping;

    public IEnumerator<Wait> LoadSceneNow()
    {
        // The masks belong to the world that is being left, so they are stored while it is still the current one.
        foreach (var tile in Scene.Find<Play_Scene_Controller>()!.fows)
            tile.SaveTexture2D();

        var target = minimapSelected.worldIndex;
        m_Save.currentWorld = target;
        m_Save.isPortalWarp = true;
        if (m_Save.GetWorldData(target) == null)
            FoundWorld(target);
        isWarping = true;
        m_Save.SaveGameProgress();

        Load_Scene_Controller.Instance.OnLoadScene();
        yield return Wait.Seconds(OverlayLeadSeconds);
        Scene.Load(LoadingScene);
    }

    void FoundWorld(int index)
    {
        m_Save.InitializeWorldData(index, m_ScriptableObjectHolder.m_StaminaList.freeStaminaRequestPerUser);
        var world = m_Save.GetWorldData(index);
        world.inventory = new Inventory();
        world.inventory.StoreResourcesInStorage(m_Tuning.initialFood, Currency_Type.Food);
        world.aggressiveBeastTimer = m_Tuning.aggressiveBeastSpawnTimer;
        world.iapWorkerTimer = m_Tuning.iapWorkersTimer;
        world.build_Order_Inventory.datas.AddRange(
            m_ScriptableObjectHolder.m_NewBuildingOrder.datas.Select(_ => new Build_Order_Inventory.Data())
        );
    }
}
