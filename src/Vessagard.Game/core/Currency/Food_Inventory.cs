/*
 * Names Food explicitly, the same currency as the base default.
 */
namespace Vessagard.Game;

public class Food_Inventory : Inventory.Data
{
    public override Currency_Type currencyType => Currency_Type.Food;
}
