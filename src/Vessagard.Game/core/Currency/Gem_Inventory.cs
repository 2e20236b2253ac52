namespace Vessagard.Game;

/// <summary>Gems on the floor belong to their world; gems in storage are one balance for all worlds.</summary>
public class Gem_Inventory : Inventory.Data
{
    public override Currency_Type currencyType => Currency_Type.Gem;

    public override int m_StorageAmount
    {
        get => SaveStatic.m_Save.gem;
        set => SaveStatic.m_Save.gem = value;
    }

    /// <summary>The gems that older saves kept per world.</summary>
    public int m_StorageAmountOld => storageAmount;
}
