namespace Vessagard.Game;

/// <summary>The design record of a trade or a kind of visitor.</summary>
public class Worker_Data : Base_Scriptable_Object
{
    public Sprite iconClass = null!;
    public Sprite illustrationClass = null!;

    /// <summary>The name of the <see cref="Folk_Look"/> that the body is dressed and animated in.</summary>
    public string animatorController = "";
    public Base_Scriptable_Object[] targetResourcesIconData = [];
    public Base_Scriptable_Object[] rewardResourcesData = [];

    /// <summary>The names of the sounds of one hit.</summary>
    public string[] attackSfxs = [];

    public AudioClip? m_AttackSfx => attackSfxs.Length == 0 ? null : Sounds.Get(Rng.Pick(attackSfxs));
}
