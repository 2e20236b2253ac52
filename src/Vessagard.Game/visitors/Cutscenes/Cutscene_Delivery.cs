/*
 * Brings a drop to the King's unload point in two stages. Delivery shows the drop on the plate,
 * stores one unit with the worker and orders the walk. OnReachDeliveryPosition, the callback of
 * that order, books the load into the world's inventory and piles.
 */
namespace Vessagard.Game;

using static Resources_Drop_Data;

/// <summary>Lets a cutscene actor carry a drop to the King's piles, where it counts as in normal play.</summary>
public class Cutscene_Delivery : Game_Component
{
    const float StoppingDistance = 0.1f;
    const float PopUpHeight = 3.5f;

    public Worker worker = null!;
    public Object_Plate object_Plate = null!;
    /// <summary>
    /// Carries the kind of drop from one stage to the next, since the drop itself is destroyed
    /// before the walk ends.
    /// </summary>
    public Drop_Type lastDropType;

    public Object_Inventory m_ObjectInventory => worker.m_ObjectInventory;

    public void Delivery(Resources_Drop resources_Drop)
    {
        object_Plate.TurnOn(resources_Drop.GetSpriteFromSpriteRenderer, resources_Drop.plateScale);
        m_ObjectInventory.StoreResource(1, resources_Drop.resources_Drop_Data.currency_Type);
        lastDropType = resources_Drop.resources_Drop_Data.drop_Type;

        var dropOff = worker.GetUnloadTransform;
        // Old work is stopped before the new order, so that the stop cannot hit the walk to the
        // piles.
        worker.StopAllWork();
        worker.m_ObjectCommand.OrderToMove(dropOff, OnReachDeliveryPosition, StoppingDistance);
        resources_Drop.Node.Destroy();
    }

    public void OnReachDeliveryPosition()
    {
        SFX_Controller.Instance.PlayThrowItemToPiles(Position);
        object_Plate.TurnOff();
        // The cast cuts off fractions, so 1.5 would be booked as 1.
        int amount = (int)m_ObjectInventory.Delivery;
        ShowPopUp(amount);
        m_WorldData.inventory.StoreResources(amount, m_ObjectInventory.currency_Type);
        m_WorldData.save_Piles.AddLoad(lastDropType);
    }

    void ShowPopUp(int amount)
    {
        var piles = King.Instance.king_Unload_Positions.GetUnloadPosition(Worker_Group.Worker_Group_Type.Woodcutter);
        var icon = m_Database.GetResourcesDataByDropType(lastDropType)?.GetIcon(m_Save.currentWorld);
        Unload_Pop_Up.Instance.ShowWorldPopUp(piles.Position + Maths.OnGround(0, PopUpHeight), "+" + amount, icon);
    }
}
