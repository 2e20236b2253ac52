namespace Vessagard.Game;

/// <summary>The HUD's count of workers.</summary>
public class Worker_Count : Component
{
    /// <summary>Played when a newcomer cannot be taken in for want of houses.</summary>
    public const string ShakeAlertState = "Icon Shake Alert";

    public Label txtWorkerCount = null!;
    public Animator animator = null!;

    /// <summary>
    /// The workers, and after them the capacity in smaller figures when the village has one. Those are given in pixels,
    /// the smallest readable size: a share of the count's size would drop below it once a long count shrinks.
    /// </summary>
    public static string Text(int workers, int? capacity) =>
        capacity is { } most ? $"{workers}<size={CapacitySize}><color=#D8AD83>/{most}" : $"{workers}";

    static readonly string CapacitySize = $"{Label.SmallestFontSize}";

    public void UpdateWorkerCount(string text)
    {
        if (text != txtWorkerCount.Text)
            animator.Play("Punch");
        txtWorkerCount.Text = text;
    }
}
