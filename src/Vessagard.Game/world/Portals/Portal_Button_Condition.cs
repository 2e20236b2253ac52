/*
 * Works out anew from the save whether the button shows whenever the world initialises or a portal
 * is unlocked, by the inventory or by the daily controller. The handlers all lead to one method,
 * so it makes no difference which event comes first.
 */
namespace Vessagard.Game;

/// <summary>Shows the world button once portals have been announced.</summary>
public class Portal_Button_Condition : Game_Component
{
    public Node objButton = null!;

    protected override void OnCreate()
    {
        World_Controller.onInit += OnInitialize;
        Portal_Inventory.onUnlock += Portal_Inventory_onUnlock;
        Dailyman_Controller.onUnlockPortal += Dailyman_Controller_onUnlock;
    }

    void OnInitialize() => World_Controller_onInit();

    void Portal_Inventory_onUnlock() => World_Controller_onInit();

    void Dailyman_Controller_onUnlock() => World_Controller_onInit();

    void World_Controller_onInit()
    {
        var feature = m_ScriptableObjectHolder.m_UnlockList.GetData(Unlock_List.Unlock_Type.portal)!.unlockFeature;
        objButton.SetActive(m_Save.unlockedFeatures.Contains(feature));
        // Comes after SetActive, so the lower panel is updated with the button already in its new
        // state.
        Lower_Panel.Instance.UpdateWoodPanel();
    }
}
