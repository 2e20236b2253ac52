/*
 * Keeps the Marble amounts, with the base record's storage and arithmetic unchanged.
 */
namespace Vessagard.Game;

public class Copper_Inventory : Inventory.Data
{
    public override Currency_Type currencyType => Currency_Type.Marble;
}
