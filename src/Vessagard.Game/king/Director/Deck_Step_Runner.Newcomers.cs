/*
 * Offers new workers to the player. OnRequestNewWorkerOrder looks up the row for the present
 * number of workers, CandidatesOf turns it into a list of allowed trades, and ChooseOffer cuts
 * that list to the pair that onNewWorker carries. The trades last chosen and last not chosen, kept
 * in the world data, tilt the draw. IAP_Worker_Spawner_onIAPWorkerSpawn is a separate path, which
 * raises onIAPWorker with a step made on the spot.
 */
using Deck_Action = Vessagard.Game.Deck_Data.Deck_Action;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Deck_Step_Runner
{
    const int NewcomerStep = 0;
    const string StarterPackOffer = "IAP_001";

    /// <summary>A trade and whether it may be offered: 1 or 0.</summary>
    public class BiasData(Worker_Group.Worker_Group_Type trade, bool isIncluded)
    {
        public Worker_Group.Worker_Group_Type worker_Group_Type = trade;
        public float value = isIncluded ? 1 : 0;
    }

    public void OnRequestNewWorkerOrder()
    {
        // Set before the checks, so the current step is the newcomers' even when no offer follows.
        currentStep = NewcomerStep;
        if (isNewWorkerNotAvailable)
            return;
        King.Instance.UpdateWorkerCount();
        if (King.Instance.IsWorkersFullCapacity)
            return;

        var row = m_ScriptableObjectHolder.m_NewWorkerOrder.GetData(m_WorldData.save_Workers.GetWorkerCountWithExtra);
        var (first, second) = ChooseOffer(CandidatesOf(row));
        onNewWorker?.Invoke(m_PlayingDeck[NewcomerStep], instantStep > 0, first, second);
    }

    public void IAP_Worker_Spawner_onIAPWorkerSpawn()
    {
        // An offer with no saved record matches neither pattern and counts as still open.
        var isOfferOver = m_Save.iap_Inventory.GetData(StarterPackOffer) is { isBought: true } or { isTimeOut: true };
        if (Cutscene.isUsing || isOfferOver || King.Instance.GetCurrentIAPWorkersCount > 0)
            return;

        var step = Deck_Data.Data.Step.AdHoc(Deck_Action.NewWorkerIAP, Trade.Merchant, StarterPackOffer);
        onIAPWorker?.Invoke(step, false, Trade.Hunter, Trade.Hunter);
    }

    List<Trade> CandidatesOf(New_Worker_Order.Data row)
    {
        // A row that counts on miners opens to all the other trades until miners are unlocked.
        var isOpen =
            row.isMinerIncluded && !Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.miner);
        BiasData[] biases =
        [
            new(Trade.Builder, isOpen || row.isBuilderIncluded),
            new(Trade.Farmer, isOpen || row.isFarmerIncluded),
            new(Trade.Harvester, isOpen || row.isHarvesterIncluded),
            new(Trade.Hunter, isOpen || row.isHunterIncluded),
            new(Trade.Miner, !isOpen && row.isMinerIncluded),
            new(Trade.Woodcutter, isOpen || row.isWoodcutterIncluded),
        ];
        // The list is new for each call, so ChooseOffer and DrawTwo may remove trades from it.
        return [.. biases.Where(bias => bias.value > 0).Select(bias => bias.worker_Group_Type)];
    }

    (Trade First, Trade Second) ChooseOffer(List<Trade> candidates)
    {
        // Only a list of three or more can lose a trade, so at least two are left to offer.
        if (candidates.Count > 2 && Rng.Value <= m_Tuning.newcomerDeclinedChanceToNotAppearOnNextRound)
            candidates.Remove(m_WorldData.lastNotChooseType);

        // The two fallback trios share no trade, so that pair always differs; a lone candidate is
        // paired with Trade.Null.
        return candidates.Count switch
        {
            0 => (
                Rng.Pick([Trade.Farmer, Trade.Harvester, Trade.Hunter]),
                Rng.Pick([Trade.Miner, Trade.Woodcutter, Trade.Builder])
            ),
            1 => (candidates[0], Trade.Null),
            2 => (candidates[0], candidates[1]),
            _ => DrawTwo(candidates),
        };
    }

    (Trade First, Trade Second) DrawTwo(List<Trade> candidates)
    {
        var favourite = m_WorldData.lastChooseType;
        var returns = candidates.Contains(favourite) && Rng.Value <= m_Tuning.newcomerAcceptedChanceToAppearOnNextRound;
        var first = returns ? favourite : Rng.Pick(candidates);
        // Taken out before the second draw, so the same trade cannot be offered twice.
        candidates.Remove(first);
        return (first, Rng.Pick(candidates));
    }
}
