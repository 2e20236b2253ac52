namespace Vessagard.Game;

/// <summary>Marks a visitor as the worker that a shop offer sells.</summary>
public class Worker_IAP : Game_Component
{
    public bool isUse;
    public bool isAlreadyPlayScaleAnimation;
    public Resource_Scale_Animation resource_Scale_Animation = null!;

    public bool m_IsUse => isUse;

    public void Use(bool isUse) => this.isUse = isUse;

    /// <summary>Grows the visitor in, the first time only.</summary>
    public void PlayScaleAnimation()
    {
        if (isAlreadyPlayScaleAnimation)
            return;
        isAlreadyPlayScaleAnimation = true;
        resource_Scale_Animation.PlaySpawn();
    }
}
