namespace Vessagard.Game;

/// <summary>Gives a currency's image the skin of the world that has just started.</summary>
public class Currency_Icon_Changer : Game_Component
{
    public Image imgs = null!;
    public Resources_Data resources_Data = null!;

    protected override void OnCreate() => World_Controller.onInit += World_Controller_onInit;

    void World_Controller_onInit() =>
        imgs.Sprite = resources_Data.GetIcon(m_Save.currentWorld, IconElement.IconWeight.icon);
}
