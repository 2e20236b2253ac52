namespace Vessagard.Game;

public class Currency_Lerp_Helper : Game_Component
{
    /// <summary>The amount in the current world's storage; 0 while there is no world.</summary>
    public double GetLastestCurrency(Currency_Type currencyType) =>
        m_WorldData?.inventory.GetStorageAmount(currencyType) ?? 0;
}
