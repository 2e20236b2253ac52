namespace Vessagard.Game;

/// <summary>The design record of one kind of beast, boss, raider or hunter.</summary>
public class Beast_Data : Base_Scriptable_Object
{
    public const int BossLevel = 99;

    public float hp;
    public float atkRange;
    public float atkDmg;
    public float atkCd;
    public int maxAttackerInit;
    public float projectilePower;
    public float projectileStopDistance;
    public bool isProjectileNoHeight;
    public float moveSpeed;
    public float wanderRange;
    public float maxWanderPerMoveRange;
    public Vector2 idleTimerMinMax;
    public bool isWandering;
    public bool isWorker;
    public bool isNotAttackBack;
    public int level;

    /// <summary>The name of the rig and animation set that the kind wears.</summary>
    public string animatorController = "";

    /// <summary>The uid of the item it drops; empty for none.</summary>
    public string objDrop = "";

    /// <summary>Sounds by name.</summary>
    public string[] attackSfxs = [];

    public AudioClip m_AttackSfx => Sounds.Get(Rng.Pick(attackSfxs));
}
