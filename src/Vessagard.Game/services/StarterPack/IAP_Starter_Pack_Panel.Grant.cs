/*
 * Delivers a bought offer. When the store reports the sku on offer, SuccessBought marks it as
 * bought, pays the currency into storage, queues the workers in the save and closes the panel.
 * GiveWorkers then empties that queue one worker at a time.
 */
using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

public partial class IAP_Starter_Pack_Panel
{
    const int KeyBought = 2;
    const float SecondsBetweenWorkers = 1;

    Routine? handOut;

    public static event OnFlyWithIcon? onFlyWithIcon;
    public static event OnIAPPanelDecide? onIAPPanelSuccess;

    public void SuccessBought()
    {
        Offers.MarkAsBought(iapUID);
        Offers.MarkAsRewarded(iapUID);
        m_WorldData.merchant_Inventory.EndVisit("merchant_time_out_iap");
        OnGiveCurrencyRewardFromIAP(iapUID);

        // The offer may have run out, and the seller left, while the store was open.
        var seller = Seller;
        if (seller != null)
            King.Instance.RejectWanderingWorker(seller.m_WorkerGroup, workers, false, isIAPPaid: true, false);
        StoreWorkerToSpawn();
        StartGiveWorker(seller != null ? seller.Position : King.Instance.Position);

        HidePanel();
        m_Animator.SetInt("key", KeyBought);
        onIAPPanelSuccess?.Invoke(iapUID);
        UnlockIAPDaily();
    }

    public void OnGiveCurrencyRewardFromIAP(string iapUID)
    {
        foreach (var line in m_Database.GetIAPPackData(iapUID)?.datas.FindAll(line => line.IsCurrency) ?? [])
        {
            // The icons only share out the amount for show: 100 over 3 icons flies as 33 each,
            // while storage receives the full 100 below.
            var icons = Reward_Icons.Flying(line.currency);
            foreach (var icon in icons)
                onFlyWithIcon?.Invoke(
                    new(objYes.Rect.ScreenPosition, line.costOrReward / icons.Length, line.currency, icon: icon)
                );
            m_WorldData.inventory.StoreResourcesInStorage(line.costOrReward, line.currency);
        }
    }

    /// <summary>The queue is saved, so that closing the game during the hand-out loses no worker.</summary>
    public void StoreWorkerToSpawn()
    {
        // Enumerable.Repeat throws on a negative count, hence the floor of 0.
        foreach (var line in iapData.datas.Where(line => line._class != Worker_Group_Type.Null))
            m_WorldData.iapWorkersToSpawn.AddRange(Enumerable.Repeat(line._class, Math.Max(0, line.costOrReward)));
    }

    /// <summary>
    /// Restarting loses nobody, because the saved queue, not the routine, knows who is still owed.
    /// </summary>
    public void StartGiveWorker(Vector3 pos) => RestartRoutine(ref handOut, GiveWorkers(m_WorldData, pos));

    IEnumerator<Wait> GiveWorkers(Save.Data world, Vector3 pos)
    {
        var owed = world.iapWorkersToSpawn;
        // Stops if another save becomes current, leaving the rest queued in the save they were
        // bought in.
        while (owed.Count > 0 && world == m_WorldData)
        {
            Gifted_Worker.Add(owed[^1], pos);
            // Removed in the same step as the worker is added, before the wait, so an interruption
            // cannot hand out the same worker twice.
            owed.RemoveAt(owed.Count - 1);
            yield return Wait.For(Game_Time.Wait(SecondsBetweenWorkers));
        }
    }

    void Shop_Store_onPurchaseSuccess(string productId, bool isRestored)
    {
        // iapData is unset until an offer has been opened, so the uid must be tested first.
        if (iapUID != "" && productId == iapData.sku)
            SuccessBought();
    }
}
