namespace Vessagard.Game;

/// <summary>The HUD's count of workers.</summary>
public class Worker_Count : Component
{
    /// <summary>Played when a newcomer cannot be taken in for want of houses.</summary>
    public const string ShakeAlertState = "Icon Shake Alert";

    public Label txtWorkerCount = null!;
    public Animator animator = null!;

    /// <summary>
    /// The workers, and after them the capacity in smaller figures when the village has one. The label keeps those
    /// readable when a long count shrinks to fit its pill.
    /// </summary>
    public static string Text(int workers, int? capacity) =>
        capacity is { } most ? $"{workers}{CapacityMark}{most}" : $"{workers}";

    const string CapacityMark = "<size=65%><color=#D8AD83>/";

    public void UpdateWorkerCount(string text)
    {
        if (text != txtWorkerCount.Text)
            animator.Play("Punch");
        txtWorkerCount.Text = text;
    }
}
