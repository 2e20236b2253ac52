/*
 * Tags the inherited amounts as Wood and adds no state.
 */
namespace Vessagard.Game;

public class Wood_Inventory : Inventory.Data
{
    public override Currency_Type currencyType => Currency_Type.Wood;
}
