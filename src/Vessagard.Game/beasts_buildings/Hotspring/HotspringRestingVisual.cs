/*
 * Shows resting workers by switching on figures that were prepared beforehand: Enter takes the
 * first inactive one and dresses it for the worker's trade, and ResetAll clears them together.
 */
using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

/// <summary>The steam, and a bathing figure for each worker resting in the hotspring.</summary>
public class HotspringRestingVisual : Game_Component
{
    /// <summary>
    /// Both arrays share one index, so animWorkers[i] must belong to the figure in objWorkers[i].
    /// </summary>
    public Node[] objWorkers = [];
    public Animator[] animWorkers = [];
    public Node objParticle = null!;

    public Node m_ObjParticle => objParticle;

    protected override void OnCreate() => ResetAll();

    public void Enter(Worker_Group_Type workerClass)
    {
        // With all figures in use this is -1, and a further worker rests unseen.
        int free = Array.FindIndex(objWorkers, figure => !figure.ActiveSelf);
        if (free < 0)
            return;

        objWorkers[free].SetActive(true);
        var animator = animWorkers[free];
        objWorkers[free].GetInChildren<Folk_Rig>()!.Dress(m_Database.GetWorkerByType(workerClass)!.animatorController);
        animator.SetInt("key", 0);
        animator.Play(Folk_Clips.IdleName);
    }

    public void ResetAll()
    {
        objWorkers.SetActive(false);
        objParticle.SetActive(false);
    }
}
