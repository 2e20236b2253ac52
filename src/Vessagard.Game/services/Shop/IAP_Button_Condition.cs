namespace Vessagard.Game;

/// <summary>Shows the shop button once the shop is unlocked.</summary>
public class IAP_Button_Condition : Game_Component
{
    public Node objIAPButton = null!;

    protected override void OnCreate()
    {
        World_Controller.onInit += Refresh;
        Dailyman_Controller.onUnlockIAP += Refresh;
    }

    void Refresh()
    {
        objIAPButton.SetActive(Feature_Gate.IsShopUnlocked);
        Lower_Panel.Instance.UpdateWoodPanel();
    }
}
