/*
 * Listens to the inventory's seen count and shows the dot while at least one unlocked world is
 * still unseen, hiding it at zero.
 */
namespace Vessagard.Game;

/// <summary>The red dot on the world button.</summary>
public class Portal_Alert : Base_Alert
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Portal_Inventory.onSeenChange += Portal_Inventory_onSeenChange;
    }

    void Portal_Inventory_onSeenChange(int unseenCount)
    {
        if (unseenCount > 0)
            Show();
        else
            Hide();
    }
}
