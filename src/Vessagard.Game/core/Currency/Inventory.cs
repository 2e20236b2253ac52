namespace Vessagard.Game;

/// <summary>
/// A world's goods. Each currency has an amount on the floor, delivered to the piles beside the King, and an amount in
/// storage, which the player has collected and can spend.
/// </summary>
public partial class Inventory
{
    public Wood_Inventory wood_Inventory = new();
    public Stone_Inventory stone_Inventory = new();
    public Food_Inventory food_Inventory = new();
    public Gem_Inventory gem_Inventory = new();
    public Key_Inventory key_Inventory = new();
    public Copper_Inventory copper_Inventory = new();

    public static event Action? onStoreResource;
    public static event Action? onUseResource;

    /// <summary>The wood, food, stone and marble lying on the floor.</summary>
    public int GetOnTheFloorResource =>
        wood_Inventory.m_OnTheFloorAmount
        + food_Inventory.m_OnTheFloorAmount
        + stone_Inventory.m_OnTheFloorAmount
        + copper_Inventory.m_OnTheFloorAmount;

    /// <summary>The record of a currency, or null for one that is never stored.</summary>
    public Data? GetData(Currency_Type currency_Type) =>
        currency_Type switch
        {
            Currency_Type.Wood => wood_Inventory,
            Currency_Type.Stone => stone_Inventory,
            Currency_Type.Food => food_Inventory,
            Currency_Type.Gem => gem_Inventory,
            Currency_Type.Key => key_Inventory,
            Currency_Type.Marble => copper_Inventory,
            _ => null,
        };

    public int GetOnTheFloorResourceType(Currency_Type currency_Type) =>
        GetData(currency_Type)?.m_OnTheFloorAmount ?? 0;

    public int GetStorageAmount(Currency_Type currency_Type) => GetData(currency_Type)?.m_StorageAmount ?? 0;

    public bool IsResourcesInStorageEnough(int amount, Currency_Type currency_Type) =>
        GetData(currency_Type)?.IsEnough(amount) ?? false;

    public void StoreResources(int amount, Currency_Type currency_Type)
    {
        GetData(currency_Type)?.StoreResources(amount);
        AnnounceStore(amount);
    }

    public void UseResources(int amount, Currency_Type currency_Type)
    {
        GetData(currency_Type)?.UseResources(amount);
        AnnounceStore(amount);
    }

    public void StoreResourcesInStorage(int amount, Currency_Type currency_Type)
    {
        GetData(currency_Type)?.StoreResourcesInStorage(amount);
        AnnounceStore(amount);
    }

    public void UseResourcesFromStorage(int amount, Currency_Type currency_Type, bool isNoInvoke = false)
    {
        GetData(currency_Type)?.UseResourcesFromStorage(amount);
        if (!isNoInvoke)
            onUseResource?.Invoke();
    }

    public void TransferResourcesToStorage(int amount, Currency_Type currency_Type)
    {
        GetData(currency_Type)?.TransferToStorage(amount);
        AnnounceStore(amount);
    }

    /// <summary>Moves up to the amount from the floor into storage and returns what was moved.</summary>
    public int TransferResourcesToStorageInt(int amount, Currency_Type currency_Type)
    {
        int moved = GetData(currency_Type)?.TransferToStorageInt(amount) ?? 0;
        AnnounceStore(moved);
        return moved;
    }

    /// <summary>The currency of which the player holds least. Food always takes part, the others only once held.</summary>
    public Currency_Type GetLowestCurrencyHad(bool isIAPPass, int minResourceBeforePopGem)
    {
        Data[] goods = [wood_Inventory, stone_Inventory, food_Inventory, copper_Inventory];
        bool isGemAllowed = isIAPPass && goods.Any(good => good.IsEnough(minResourceBeforePopGem));

        Data lowest = food_Inventory;
        foreach (var record in new Data[] { wood_Inventory, stone_Inventory, gem_Inventory, copper_Inventory })
        {
            if (record == gem_Inventory && !isGemAllowed)
                continue;
            if (record.m_StorageAmount > 0 && record.m_StorageAmount < lowest.m_StorageAmount)
                lowest = record;
        }
        return lowest.currencyType;
    }

    static void AnnounceStore(int amount)
    {
        if (amount > 0)
            onStoreResource?.Invoke();
    }
}
