using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

/// <summary>Keeps a worker's portrait alive in a panel: it breathes, each trade at its own pace.</summary>
public static class Portrait_Idle
{
    const string Idle = "Idle";

    static readonly Curve Widen = Curve.Of((0, 1), (0.5f, 0.98f), (1, 1));
    static readonly Curve Rise = Curve.Of((0, 1), (0.5f, 1.05f), (1, 1));

    /// <summary>An animator that leaves <paramref name="holder"/> still until a trade is played on it.</summary>
    public static Animator AddTo(Node holder) => holder.Add(new Animator().State(new Clip(Idle, 1, loop: true)));

    public static void Play(Animator animator, Worker_Group_Type trade)
    {
        float seconds = 1.4f + 0.12f * (int)trade;
        var clip = new Clip(Idle, seconds, loop: true).Scale(animator.Node, Widen, Rise);
        // Idle is the only state, so the animator takes up the new clip at once.
        animator.ClipSet = new Dictionary<string, Clip> { [Idle] = clip };
    }
}
