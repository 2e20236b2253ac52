namespace Vessagard.Game;

/// <summary>The shop button's red dot, shown while any offer is unseen.</summary>
public class IAP_Button_Alert : Base_Alert
{
    protected override void OnCreate()
    {
        base.OnCreate();
        IAP_Seen_Inventory.onSeenChange += IAP_Seen_Inventory_onSeenChange;
    }

    void IAP_Seen_Inventory_onSeenChange(int unseenCount)
    {
        if (unseenCount > 0)
            Show();
        else
            Hide();
    }
}
