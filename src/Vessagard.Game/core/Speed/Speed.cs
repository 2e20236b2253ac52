/*
 * Adds up the world's timed boosts and the bought speed and passes the sum to Debugger, which puts
 * it on top of the base speed. Each frame runs the boosts down and fills the ring from the one
 * ending first. A boost's start or end, a world's start and the toggle all lead to Refresh, which
 * recalculates and redraws.
 */
namespace Vessagard.Game;

/// <summary>Works the game speed out from the boosts and the bought double speed, and shows the running boost.</summary>
public class Speed : Game_Component
{
    public static Speed Instance = null!;

    public Image imgFillAmount = null!;
    public Node objWisemanSpeedHUD = null!;
    public Label txtSpeedMultiplier = null!;

    protected override void OnCreate()
    {
        objWisemanSpeedHUD.SetActive(false);
        Speed_Inventory.onSpeedMultiplierChange += Refresh;
        World_Controller.onInit += Refresh;
        IAP_Speed_Toggle.onIAPSpeedToggleTap += Refresh;
        Instance = this;
    }

    protected override void OnUpdate()
    {
        if (m_WorldData is not { speed_Inventory: var boosts })
            return;
        // A boost that ran on game time would shorten itself.
        boosts.UpdateTimer(Time.Delta);
        if (boosts.GetLowestTimerLeft is { } boost)
            imgFillAmount.FillAmount = Maths.Clamp01(boost.timer / boost.maxTimer);
    }

    public void SpeedCalculate()
    {
        // Debugger adds this to a base speed that starts at 1, hence the minus 1: a multiplier of
        // 2 contributes 1, and with a boost of 1 the speed is 3.
        float bought = m_Save.isSpeedBoostActive ? m_Tuning.iapSpeedBoostMultiplier - 1 : 0;
        Debugger.SetSpeedMultiplier(m_WorldData.speed_Inventory.GetSpeedMultiplier + bought);
    }

    void Refresh()
    {
        if (m_WorldData == null)
            return;
        SpeedCalculate();
        float boost = m_WorldData.speed_Inventory.GetSpeedMultiplier;
        txtSpeedMultiplier.Text = $"x{boost + (m_Save.isSpeedBoostActive ? 1 : 0):f0}";
        // The bought speed alone leaves the dial hidden.
        objWisemanSpeedHUD.SetActive(boost > 0);
    }
}
