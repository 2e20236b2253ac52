/*
 * Turns the bought double speed on and off and keeps the choice in the save. A tap writes the flag
 * through SetBoost, and RefreshToggleVisual shows the matching button and raises the event on
 * which Speed redraws its label. The start of a world and the purchase go through the same tap
 * methods.
 */
namespace Vessagard.Game;

/// <summary>The HUD switch of the bought double speed.</summary>
public class IAP_Speed_Toggle : Base_Toggle
{
    public const string PopState = "Bubble_Pop_Up_Panel";

    public static event Action? onIAPSpeedToggleTap;

    protected override void OnCreate()
    {
        base.OnCreate();
        IAP_Panel_Item.onIAPOtherBought += IAP_Panel_Item_onIAPOtherBought;
        World_Controller.onInit += World_Controller_onInit;
    }

    /// <summary>
    /// This answers the button shown while the boost is on, so it turns the boost off.
    /// </summary>
    public override void OnToggleOnButtonTap()
    {
        SetBoost(false);
        base.OnToggleOnButtonTap();
    }

    public override void OnToggleOffButtonTap()
    {
        SetBoost(true);
        base.OnToggleOffButtonTap();
    }

    public override void RefreshToggleVisual()
    {
        base.RefreshToggleVisual();
        objsToggleOn.SetActive(m_Save.isSpeedBoostActive);
        objsToggleOff.SetActive(!m_Save.isSpeedBoostActive);
        onIAPSpeedToggleTap?.Invoke();
        if (anim == null)
            return;
        anim.Enabled = true;
        if (anim.Node.ActiveInScene)
            anim.Play(PopState);
    }

    public override void SetActiveToggle()
    {
        base.SetActiveToggle();
        objsToggle.SetActive(m_Save.iap_Inventory.GetData(Offer_Uid.DoubleSpeed) is { isBought: true });
    }

    void SetBoost(bool isOn)
    {
        // The flag comes first, because SpeedCalculate reads it from the save.
        m_Save.isSpeedBoostActive = isOn;
        Speed.Instance.SpeedCalculate();
    }

    void World_Controller_onInit()
    {
        SetActiveToggle();
        // Replays the tap that leads to the saved state, so the flag keeps its value and the speed
        // is worked out again.
        if (m_Save.isSpeedBoostActive)
            OnToggleOffButtonTap();
        else
            OnToggleOnButtonTap();
    }

    void IAP_Panel_Item_onIAPOtherBought(string uid)
    {
        if (uid == Offer_Uid.DoubleSpeed)
            OnToggleOffButtonTap();
        SetActiveToggle();
    }
}
