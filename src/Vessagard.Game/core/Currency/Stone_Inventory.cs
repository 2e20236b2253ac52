/*
 * Tags the inherited floor and storage amounts as Stone.
 */
namespace Vessagard.Game;

public class Stone_Inventory : Inventory.Data
{
    public override Currency_Type currencyType => Currency_Type.Stone;
}
