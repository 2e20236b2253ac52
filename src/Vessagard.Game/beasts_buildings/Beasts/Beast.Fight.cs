/*
 * Holds a beast's targets, its projectile pool and what happens when it is hit or falls.
 * Beast_Command drives the attack: it takes a projectile here, and when that lands it calls
 * RunEnemyTakeDamage, which calls TakeDamage on the target. TakeDamage then leads to Dead, Flinch
 * or FightBack, and FightBack may send an order to this beast's own command. Dead splits three
 * ways: hunters are knocked out, raiders turn tail and other beasts fall and drop resources.
 */
namespace Vessagard.Game;

public partial class Beast
{
    const float DamageToWorker = 1;

    public Func<Node> objProjectile = null!;
    public List<Beast_Projectile> projectileInUse = [];
    public List<Beast_Projectile> projectileNotUsed = [];
    public List<Beast> attackBackLists = [];
    public float atkRange;
    public float attackDamage;
    public float attackCooldown;
    public Beast? targetEnemy;
    public Worker_Hurt? targetWorker;

    public Beast? m_LastEnemy { get; set; }

    /// <summary>
    /// Clearing the target leaves m_LastEnemy as it was, so the last opponent can still be looked
    /// up after the fight.
    /// </summary>
    public Beast? m_TargetEnemy
    {
        get => targetEnemy;
        set
        {
            targetEnemy = value;
            if (value != null)
                m_LastEnemy = value;
        }
    }

    public Worker_Hurt? m_TargetWorker
    {
        get => targetWorker;
        set => targetWorker = value;
    }

    /// <summary>
    /// Reading this also refreshes the field behind it, as do the next two, so the fields hold the
    /// value of the last read or of Initialize.
    /// </summary>
    public float m_AtkRange => atkRange = beast_Data.atkRange;
    public virtual float m_AttackDamage => attackDamage = beast_Data.atkDmg;
    public virtual float m_AttackCooldown => attackCooldown = beast_Data.atkCd / Debugger.speedChange;
    public virtual float m_AttackSpeedPenaltyPercent => 0;

    /// <summary>The game seconds that one attack takes.</summary>
    public float m_ActionSpeed
    {
        get
        {
            float seconds = m_ObjectAnimation.actionClipLength;
            if (!beast_Data.isWorker)
                return seconds;
            // A penalty of 50 makes a 1 second clip last 1.5 seconds, and a tuning multiplier of 2
            // then brings it to 0.75. Beasts that are not workers use the bare clip length.
            if (m_AttackSpeedPenaltyPercent > 0)
                seconds *= 1 + m_AttackSpeedPenaltyPercent / 100;
            return seconds / m_Tuning.workerActionSpeedMultiplierHunter;
        }
    }

    /// <summary>Finding the target dead also moves the command on to whatever comes next.</summary>
    public bool m_IsTargetEnemyDead
    {
        get
        {
            // Having no target counts as dead too, but leaves the command where it is.
            if (targetEnemy == null)
                return true;
            if (!targetEnemy.m_IsDead)
                return false;
            ContinueCurrentOrder();
            return true;
        }
    }

    /// <summary>Finding the worker hurt also moves the command on to whatever comes next.</summary>
    public bool m_IsTargetWorkerDead
    {
        get
        {
            if (targetWorker == null)
                return true;
            if (!targetWorker.IsHurted)
                return false;
            ContinueCurrentOrder();
            return true;
        }
    }

    /// <summary>
    /// Looks at the target directly and not through m_IsTargetEnemyDead, so asking does not move
    /// the order on.
    /// </summary>
    public bool m_IsFinishHunt =>
        !m_IsDead && (targetEnemy == null || !targetEnemy.Node.ActiveSelf || targetEnemy.m_IsDead);

    /// <summary>
    /// Each read takes a projectile out of the pool and switches it on, so read it once per shot
    /// and hand it back through ReturnProjectile.
    /// </summary>
    public Beast_Projectile GetAvailableProjectiles
    {
        get
        {
            var projectile = projectileNotUsed.Count > 0 ? projectileNotUsed[0] : CreateProjectile();
            projectileNotUsed.Remove(projectile);
            projectileInUse.Add(projectile);
            projectile.Node.SetActive(true);
            return projectile;
        }
    }

    // Projectiles hang from the world, so that one in flight neither follows nor vanishes with its shooter.
    Beast_Projectile CreateProjectile() =>
        Scene.Spawn(objProjectile, Game_World.Instance.toParentDropResources, Position).Get<Beast_Projectile>()!;

    public void ReturnProjectile(Beast_Projectile beast_Projectile)
    {
        beast_Projectile.Node.SetActive(false);
        // Only a projectile still listed as in use goes back to the pool, so returning it twice
        // cannot list it twice.
        if (projectileInUse.Remove(beast_Projectile))
            projectileNotUsed.Add(beast_Projectile);
    }

    /// <summary>Deals one hit to the current target.</summary>
    public virtual void RunEnemyTakeDamage()
    {
        // A worker target goes before a beast target and takes a fixed 1 damage, whatever the
        // beast's own attack damage.
        if (targetWorker != null)
        {
            targetWorker.TakeDamage(this, DamageToWorker);
            return;
        }

        // Kept in a local so that the death check below looks at the beast that was hit, even if
        // the hit changes the target.
        var enemy = targetEnemy!;
        enemy.TakeDamage(m_AttackDamage, this, null);
        if (enemy.m_IsDead)
            beast_HUD.ShowHpHUD(false);
    }

    public virtual void PlayIdleWhenEnemyIsDead() => m_ObjectAnimation.PlayIdle();

    /// <param name="worker">The worker in whose name the hit is dealt, who gets the drops.</param>
    public void TakeDamage(float dmg, Beast? attackers, Worker? worker)
    {
        hp -= dmg;
        // Every hit on a boss that is no raider is recorded, before the outcome of the hit is
        // worked out.
        if (m_IsBoss && !isAggressive)
            StoreDamaged();

        // A hit without an attacker only makes the beast flinch, since there is nobody to turn on.
        if (hp <= 0)
            Dead(worker, isNoDrop: false);
        else if (attackers == null)
            Flinch();
        else
            FightBack(attackers);
        RefreshHpBar();
    }

    public void Heal(float power)
    {
        hp = Math.Min(maxHp, hp + power);
        RefreshHpBar();
    }

    /// <summary>
    /// With no maximum the bar shows full, which avoids dividing by zero.
    /// </summary>
    void RefreshHpBar() => beast_HUD.SetHPFill(maxHp > 0 ? hp / maxHp : 1);

    void Flinch()
    {
        take_Damage_Animation.PlayTakeDamage();
        beast_HUD.ShowHpHUD(true);
    }

    void FightBack(Beast attacker)
    {
        // Otherwise the idle countdown could run out during the fight and send the beast
        // wandering.
        StopRoutine(idleRoutine);
        if (CurrentState == Object_State.State.Wander)
            m_ObjectMovement.ForceStopMoving();
        Flinch();

        var newTarget = ChooseNewTarget(attacker);
        if (newTarget == null)
            return;
        m_TargetEnemy = newTarget;
        // A beast that does not attack back still takes the target and faces it, but gets no
        // order.
        if (beast_Data.isNotAttackBack)
            m_ObjectFacing.FacingToDirection(newTarget.Position);
        else
            m_ObjectCommand.OrderToAction(newTarget, null);
    }

    /// <summary>Gives nothing while the current fight goes on.</summary>
    Beast? ChooseNewTarget(Beast attacker)
    {
        // A hunter takes on its attacker only when it has no living target.
        bool isFighting = targetEnemy != null && !targetEnemy.m_IsDead;
        if (beast_Data.isWorker)
            return isFighting ? null : attacker;

        // One stale entry empties the whole list: an attacker that died or now aims elsewhere.
        // Those still fighting are added again when they next hit.
        if (attackBackLists.Exists(other => other == null || other.targetEnemy != this || other.m_IsDead))
            attackBackLists = [];
        if (!attackBackLists.Contains(attacker))
            attackBackLists.Add(attacker);
        // During a fight the target may change only in the cooldown, so a swing under way is not
        // broken off. The pick is random and may be the same enemy again.
        return isFighting && CurrentState != Object_State.State.Cooldown ? null : Rng.Pick(attackBackLists);
    }

    public void Dead(Worker? worker, bool isNoDrop)
    {
        CurrentState = Object_State.State.Dead;
        m_TargetEnemy = null;
        // A killing blow can leave hp below zero, for instance 3 - 5 = -2, so it is set to exactly
        // 0 for the bar and for later healing.
        hp = 0;
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(Position, 1);
        m_ObjectCommand.StopAllWork();
        m_ObjectMovement.ForceStopMoving();
        beast_HUD.ShowHpHUD(false);

        // A hunter leaves here, so it keeps its name, drops nothing, raises no death event and
        // goes on to Regeneration.
        if (beast_Data.isWorker)
        {
            KnockOut();
            return;
        }

        // Initialize takes this prefix off again.
        Node.Name = DeadPrefix + Node.Name;
        HideFromFogReveals();
        if (isAggressive)
            TurnTail();
        else
            Fall(worker, isNoDrop);
        if (beast_Respawn != null)
            beast_Respawn.ReadyToRespawn();
        // Raiders have already raised onAggressiveDead in TurnTail, so each death raises one of
        // the two events.
        if (!isAggressive)
            onDead?.Invoke(this);
    }

    void KnockOut()
    {
        TintRed();
        m_ObjectAnimation.PlayIdle();
        Regeneration();
    }

    void TurnTail()
    {
        onAggressiveDead?.Invoke(this);
        TintRed();
    }

    void Fall(Worker? worker, bool isNoDrop)
    {
        SetBodyShown(false);
        // A beast restored as beaten is only hidden: no death clip and no second payout.
        if (isNoDrop)
            return;
        m_ObjectAnimation.PlayDead();
        DropResources(worker);
    }

    /// <summary>Shows the beast's sprites again, for a beast that no fog decides about.</summary>
    public void ShowBody() => SetBodyShown(true);

    void SetBodyShown(bool isShown)
    {
        if (spriteRendererShadow != null)
            spriteRendererShadow.Enabled = isShown;
        spriteRenderer.Enabled = isShown;
        foreach (var limb in limbRenderers)
            limb.Enabled = isShown;
    }

    void HideFromFogReveals()
    {
        if (fog_Of_War_Object_SetActive == null)
            return;
        fog_Of_War_Object_SetActive.SetRendererActive(false);
        fog_Of_War_Object_SetActive.isForceHide = true;
    }

    void TintRed()
    {
        if (red_Sprite != null)
            red_Sprite.SetToRedColor();
    }
}
