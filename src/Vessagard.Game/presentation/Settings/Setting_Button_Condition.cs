namespace Vessagard.Game;

/// <summary>Keeps the settings button off the HUD until the first tutorial is done.</summary>
public class Setting_Button_Condition : Game_Component
{
    const int FirstTutorial = 1;

    public Node objButton = null!;

    protected override void OnCreate()
    {
        World_Controller.onInit += Refresh;
        Tutorial.onTutorialDone += Refresh;
        Dailyman_Controller.onUnlockIAP += Refresh;
    }

    void Refresh() => objButton.SetActive(m_Save.tutorial_Inventory.GetData(FirstTutorial)?.isDone == true);
}
