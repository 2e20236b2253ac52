namespace Vessagard.Game;

/// <summary>What an actor carries: one amount of one kind.</summary>
public class Object_Inventory
{
    public int currentResources;
    public int maxInventory;
    public Currency_Type currency_Type;

    public bool IsInventoryFull => currentResources >= maxInventory;

    /// <summary>Reading it hands the whole load over and leaves the inventory empty.</summary>
    public int Delivery
    {
        get
        {
            var load = currentResources;
            currentResources = 0;
            return load;
        }
    }

    public void StoreResource(int value, Currency_Type currency_Type)
    {
        this.currency_Type = currency_Type;
        currentResources += value;
    }

    public void ResetInventory(int maxInventory)
    {
        currentResources = 0;
        this.maxInventory = maxInventory;
    }
}
