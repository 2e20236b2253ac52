/*
 * Recomputes the button's state from the save at each of three events, so their order does not
 * matter, and then updates the lower panel's wood panel.
 */
namespace Vessagard.Game;

/// <summary>Shows the friends button once the main tutorial is done.</summary>
public class InviteFriendsButtonCondition : Game_Component
{
    const int MainTutorial = 1;

    public Node objButton = null!;

    protected override void OnCreate()
    {
        World_Controller.onInit += Refresh;
        Tutorial.onTutorialDone += Refresh;
        Dailyman_Controller.onUnlockIAP += Refresh;
    }

    void Refresh()
    {
        // Missing tutorial data counts as not done.
        objButton.SetActive(m_Save.tutorial_Inventory.GetData(MainTutorial) is { isDone: true });
        Lower_Panel.Instance.UpdateWoodPanel();
    }
}
