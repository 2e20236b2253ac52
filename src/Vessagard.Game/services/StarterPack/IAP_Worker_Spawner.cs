namespace Vessagard.Game;

/// <summary>Asks for the starter-pack seller, at most once for each start of a world.</summary>
public class IAP_Worker_Spawner : Game_Component
{
    Routine? waitRoutine;

    public static event Action? onIAPWorkerSpawn;

    /// <summary>The King opens the gate once the village has enough workers and has been played long enough.</summary>
    bool IsGateClosed => m_Save.GetWorldData(-1) is { iapWorkerTimer: > 0 };

    protected override void OnCreate() => World_Controller.onInit += World_Controller_onInit;

    void World_Controller_onInit()
    {
        if (IsGateClosed || !m_Save.iap_Inventory.IsHadAnyData)
            RestartRoutine(ref waitRoutine, AskWhenGateOpens());
        else if (m_Save.iap_Inventory.GetData(Offer_Uid.StarterPack) is { timeLeft: > 0, isBought: false })
            onIAPWorkerSpawn?.Invoke();
    }

    IEnumerator<Wait> AskWhenGateOpens()
    {
        while (IsGateClosed)
            yield return Wait.Frame;
        if (m_Save.GetWorldData(-1) != null)
            onIAPWorkerSpawn?.Invoke();
    }
}
