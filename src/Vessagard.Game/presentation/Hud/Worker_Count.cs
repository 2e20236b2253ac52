namespace Vessagard.Game;

/// <summary>The HUD's count of workers.</summary>
public class Worker_Count : Component
{
    /// <summary>Played when a newcomer cannot be taken in for want of houses.</summary>
    public const string ShakeAlertState = "Icon Shake Alert";

    public Label txtWorkerCount = null!;
    public Animator animator = null!;

    public void UpdateWorkerCount(string text)
    {
        if (text != txtWorkerCount.Text)
            animator.Play("Punch");
        txtWorkerCount.Text = text;
    }
}
