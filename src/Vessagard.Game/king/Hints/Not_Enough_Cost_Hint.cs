/*
 * Shows a line of text for a given time. A new text restarts the countdown, and a panel being
 * hidden takes the line away early.
 */
namespace Vessagard.Game;

/// <summary>A short line on a panel that says what is missing.</summary>
public class Not_Enough_Cost_Hint : Game_Component
{
    public Node obj = null!;
    public Label txt = null!;

    Routine? countdown;

    protected override void OnCreate() => Base_Panel.onHidePanel += Base_Panel_onHidePanel;

    public void SetText(string text, float timer)
    {
        txt.Text = text;
        // While inactive, only the text changes: a line switched on without a countdown would have
        // nothing to hide it later.
        obj.SetActive(IsActiveAndEnabled);
        if (IsActiveAndEnabled)
            RestartRoutine(ref countdown, HideAfter(timer));
    }

    void Base_Panel_onHidePanel()
    {
        obj.SetActive(false);
        StopRoutine(countdown);
    }

    IEnumerator<Wait> HideAfter(float seconds)
    {
        yield return Wait.For(Game_Time.Wait(seconds));
        obj.SetActive(false);
    }
}
