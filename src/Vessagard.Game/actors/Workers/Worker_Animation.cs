/*
 * Answers the shared animation code from the worker's state; a hurt worker's load alone gives no
 * carrying walk.
 */
namespace Vessagard.Game;

public class Worker_Animation : Object_Animation
{
    public Worker worker = null!;

    public override bool IsNewcomer => worker.isWanderingWorker;

    public override bool IsWalkCarryAnimationPlayable =>
        worker.m_ObjectPlate.m_IsPlateEnable || (!worker.IsHurt && worker.IsCarrying);
}
