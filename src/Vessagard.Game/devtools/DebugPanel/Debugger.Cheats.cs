/*
 * Adds workers, adds or removes goods on the floor, and brings forward the daily and portal
 * unlocks. The button handlers are bound in BindCheats, and those for goods pass on to the Cheat
 * methods. Goods are kept in two places, the inventory and save_Piles, and each goods cheat has to
 * change both.
 */
using Feature = Vessagard.Game.Unlock_List.Unlock_Type;

namespace Vessagard.Game;

// Cheats on workers, goods and unlocks.
public partial class Debugger
{
    const int SmallGift = 10;
    const int LargeGift = 50;
    const int FoodPiles = 3;
    const int PlentyOfTokens = 99;

    /// <summary>
    /// In the piles Marble is counted as copper and Food is split over carrot, meat and tomato; Gem
    /// has no pile in these cheats.
    /// </summary>
    static readonly Currency_Type[] FloorCurrencies =
    [
        Currency_Type.Marble,
        Currency_Type.Food,
        Currency_Type.Gem,
        Currency_Type.Stone,
        Currency_Type.Wood,
    ];

    public void OnAdd50FloorResources() => CheatAddFloorResources(LargeGift);

    public void OnAddFloorResources() => CheatAddFloorResources(SmallGift);

    public void OnDelFloorResources() => CheatDelFloorResources();

    public void CheatAddWorkerNow(Worker_Group.Worker_Group_Type trade)
    {
        Log.Info($"Debugger >> CheatAddWorkerNow >> group: {trade}");
        King.Instance.AddWorker(trade, isExtra: true);
    }

    public void CheatAddFloorResources(int amount)
    {
        Log.Info("Debugger >> CheatAddInventoryResources");
        // The piles first: their pictures are redrawn when the goods arrive.
        var piles = m_WorldData.save_Piles;
        // Whole-number division: a gift of 10 adds 3 to each food pile, and one of 50 adds 16.
        piles.carrot = Currency_Sum.Add(piles.carrot, amount / FoodPiles);
        piles.meat = Currency_Sum.Add(piles.meat, amount / FoodPiles);
        piles.tomato = Currency_Sum.Add(piles.tomato, amount / FoodPiles);
        piles.stone = Currency_Sum.Add(piles.stone, amount);
        piles.wood = Currency_Sum.Add(piles.wood, amount);
        piles.copper = Currency_Sum.Add(piles.copper, amount);
        foreach (var currency in FloorCurrencies)
            m_WorldData.inventory.StoreResources(amount, currency);
    }

    public void CheatDelFloorResources()
    {
        Log.Info("Debugger >> CheatDelInventoryResources");
        var (inventory, piles) = (m_WorldData.inventory, m_WorldData.save_Piles);
        // Works out what will remain, as UseResources runs only after the piles are set. With 25
        // food on the floor Left gives 15, so 5 for each food pile; with 6 it stops at 0.
        int Left(Currency_Type currency) => Math.Max(0, inventory.GetOnTheFloorResourceType(currency) - SmallGift);
        piles.carrot = piles.meat = piles.tomato = Left(Currency_Type.Food) / FoodPiles;
        piles.stone = Left(Currency_Type.Stone);
        piles.wood = Left(Currency_Type.Wood);
        piles.copper = Left(Currency_Type.Marble);
        foreach (var currency in FloorCurrencies)
            inventory.UseResources(SmallGift, currency);
    }

    public void OnNextDailymanUnlockButtonTap()
    {
        m_Save.dayStackForDaily++;
        // Frees the museum in every world of the save, not just the current one.
        foreach (var world in m_Save.datas)
            world.museum_Inventory.isWaitNextDay = false;
        Daily_Unlocks.ReadyWhatIsDue(Feature.boar, Feature.miner, Feature.museum, Feature.throne);
        OnDebugButtonsTap(false);
    }

    public void OnUnlockAllWorld()
    {
        // Set, not added, so tapping again still gives 99.
        m_Save.portalToken = PlentyOfTokens;
        m_Save.isPortalLowerPanelUnlock = true;
        Dailyman_Controller.Instance.ReadyToUnlock(m_Database.unlock_List.GetData(Feature.portal).unlockFeature);
    }
}
