/*
 * Labels an otherwise unchanged amounts record as holding Key.
 */
namespace Vessagard.Game;

public class Key_Inventory : Inventory.Data
{
    public override Currency_Type currencyType => Currency_Type.Key;
}
