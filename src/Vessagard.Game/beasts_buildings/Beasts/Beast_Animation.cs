namespace Vessagard.Game;

/// <summary>A beast's clips. On a hunter it also picks the newcomer and carrying ones.</summary>
public class Beast_Animation : Object_Animation
{
    /// <summary>Set on hunters only.</summary>
    public Worker? worker;

    public override bool IsNewcomer => worker != null && worker.isWanderingWorker;

    public override bool IsWalkCarryAnimationPlayable => m_BaseObject.m_ObjectInventory.currentResources > 0;
}
