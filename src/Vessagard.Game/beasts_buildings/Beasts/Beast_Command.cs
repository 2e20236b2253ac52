/*
 * Runs a fight as a chain of routines: CheckRange walks up or starts Attack, Attack fires a
 * projectile and starts CoolDown, and CoolDown returns to CheckRange. After each wait a routine
 * asks IsAvailableToProcess, because either side may have fallen meanwhile, and the chain ends
 * where the answer is no. Damage is dealt apart from the chain, in OnProjectileHit. The targets
 * live on the Beast, where a worker target goes before a beast target. Each routine is restarted
 * through its own field, so a new order replaces the old step.
 */
namespace Vessagard.Game;

/// <summary>The fight loop: close in, attack with a projectile, cool down, and again until one side falls.</summary>
public class Beast_Command : Object_Command
{
    /// <summary>
    /// Fighters stop this much inside their range, so that the check on arrival passes: with a
    /// range of 2 they walk up to 1.9.
    /// </summary>
    const float RangeMargin = 0.1f;
    const float ReAimSeconds = 1;
    const float ReplayApproachFraction = 0.8f;

    public Beast beast = null!;
    /// <summary>
    /// While set, IsInRange passes without measuring. GetTargetPosition sets it against a boss, and
    /// each new attack order clears it.
    /// </summary>
    public bool isNoChangePosition;
    public Node attackStartPosition = null!;
    public Node attackStartPositionFlip = null!;
    Routine? attackRangeCheckRoutine;
    Routine? attackRoutine;
    Routine? attackCooldownRoutine;

    public delegate void OnAggressiveFinishHunt(Beast beast);

    public static event OnAggressiveFinishHunt? onAggressiveFinishHunt;

    // A hunter has two bodies, and its group reads the worker's state, which is the one the kit resolves to.
    Object_State.State CurrentState
    {
        get => m_BaseObject.m_ObjectState.m_State;
        set => m_BaseObject.m_ObjectState.m_State = value;
    }

    /// <summary>
    /// Whether the fight goes on. Each target query moves the order on when it finds the target down, which may
    /// bring a new target, so the second read is not the same as the first.
    /// </summary>
    public bool IsAvailableToProcess
    {
        get
        {
            if (targetWorker != null)
            {
                // The target is asked first, and that question may already move the order on. A
                // fighter that is down itself gets false without going idle.
                if (!beast.m_IsTargetWorkerDead && !beast.m_IsDead)
                    return true;
                if (beast.m_IsTargetWorkerDead && !beast.m_IsDead)
                    TargetWorkerIsDead();
                return false;
            }

            if (!beast.m_IsTargetEnemyDead && !beast.m_IsDead)
                return true;
            if (beast.m_IsTargetEnemyDead && !beast.m_IsDead)
                TargetEnemyIsDead();
            return false;
        }
    }

    public Vector3 GetPureTargetPosition
    {
        get
        {
            // The target's real position, used for facing; unlike GetTargetPosition it draws
            // nothing and changes nothing.
            if (beast.targetWorker != null)
                return beast.targetWorker.Position;
            return beast.targetEnemy != null ? beast.targetEnemy.Position : Vector3.Zero;
        }
    }

    /// <summary>Where to walk. Against a boss every read draws a new point and pins the fighter to it.</summary>
    public Vector3 GetTargetPosition
    {
        get
        {
            if (beast.targetWorker != null || beast.targetEnemy == null)
                return GetPureTargetPosition;
            if (beast.targetEnemy.m_IsBoss)
            {
                isNoChangePosition = true;
                return beast.targetEnemy.RandomBossAttackPosition(beast.beast_Data.atkRange);
            }
            // While orders are replayed, the fighter heads for a point four fifths of the way:
            // from 0 to a target at 10 it makes for 8.
            return ReLogin_ReOrder.isReorderNow
                ? Vector3.Lerp(Position, beast.targetEnemy.Position, ReplayApproachFraction)
                : beast.targetEnemy.Position;
        }
    }

    public Vector3 GetTakeDamagePosition
    {
        get
        {
            if (beast.targetWorker != null)
                return beast.targetWorker.m_TakeDamagePosition;
            return beast.targetEnemy != null ? beast.targetEnemy.m_TakeDamagePosition : Vector3.Zero;
        }
    }

    /// <summary>
    /// A target that aims back counts as in range, so two fighters do not keep walking round each
    /// other.
    /// </summary>
    public bool IsEnemyTargetMe => targetBeast != null && targetBeast.targetEnemy == beast;

    public bool IsTargetMoving =>
        (targetBeast != null && IsWalking(targetBeast)) || (targetWorker != null && IsWalking(targetWorker.m_Worker));

    /// <summary>
    /// The order of the tests matters, since GetTargetPosition is read last and pins a fighter
    /// against a boss. A first check that fails leads to Approach, and the check on arrival then
    /// passes at once, without measuring to yet another random point.
    /// </summary>
    bool IsInRange =>
        isNoChangePosition || IsEnemyTargetMe || Vector3.Distance(Position, GetTargetPosition) <= beast.m_AtkRange;

    static bool IsWalking(Base_Object actor) => actor.m_ObjectState.m_State == Object_State.State.Walk;

    public override void OrderToAction(Beast beast, Action? orderCallback)
    {
        base.OrderToAction(beast, orderCallback);
        isNoChangePosition = false;
        // The parameter hides the field of the same name: this.beast is the fighter and beast is
        // its target.
        this.beast.m_TargetEnemy = beast;
        DrawOffItsWorker(beast);
        if (IsAvailableToProcess)
            StartAttackRangeCheck();
    }

    /// <summary>
    /// A beast that is attacked lets go of the worker it was after, and that worker's health bar is
    /// hidden.
    /// </summary>
    static void DrawOffItsWorker(Beast raider)
    {
        if (raider.targetWorker == null)
            return;
        raider.targetWorker.HideHPBar();
        raider.m_TargetWorker = null;
    }

    public override void OrderToAction(Worker_Hurt worker_Hurt, Action? orderCallback)
    {
        base.OrderToAction(worker_Hurt, orderCallback);
        isNoChangePosition = false;
        // Cleared so that only the worker remains as a target; the setter still remembers the
        // enemy as m_LastEnemy.
        beast.m_TargetEnemy = null;
        beast.m_TargetWorker = worker_Hurt;
        if (IsAvailableToProcess)
            StartAttackRangeCheck();
    }

    public override void OnAggressiveOrderCallback()
    {
        if (beast.isAggressive)
            onAggressiveFinishHunt?.Invoke(beast);
    }

    /// <summary>
    /// All three routines must stop, or the one still waiting would carry the fight on by itself.
    /// </summary>
    public override void StopAllWork()
    {
        base.StopAllWork();
        StopRoutine(attackRangeCheckRoutine);
        StopRoutine(attackRoutine);
        StopRoutine(attackCooldownRoutine);
    }

    public void TargetWorkerIsDead()
    {
        CurrentState = Object_State.State.Idle;
        beast.PlayIdleWhenEnemyIsDead();
    }

    public void TargetEnemyIsDead()
    {
        CurrentState = Object_State.State.Idle;
        beast.PlayIdleWhenEnemyIsDead();
        // A hunter repeats its order, while any other beast just forgets the dead target.
        if (beast.beast_Data.isWorker)
            RepeatCurrentWork(isFromCleaning: false, isFromDead: false);
        else
            beast.m_TargetEnemy = null;
    }

    public void StartAttackRangeCheck() => RestartRoutine(ref attackRangeCheckRoutine, CheckRange());

    public void StartAttack() => RestartRoutine(ref attackRoutine, Attack());

    public void StartAttackCooldown() => RestartRoutine(ref attackCooldownRoutine, CoolDown());

    IEnumerator<Wait> CheckRange()
    {
        yield return Wait.Frame;
        if (!IsAvailableToProcess)
            yield break;
        // An order that arrives during the cooldown waits here, so re-targeting does not buy an
        // earlier attack.
        while (CurrentState == Object_State.State.Cooldown)
            yield return Wait.Frame;

        if (IsInRange)
        {
            StartAttack();
            yield break;
        }

        Approach();
        // Other fighters are done here, as arriving restarts this check through the callback given
        // to OrderToMove.
        if (!beast.isAggressive)
            yield break;

        // A raider's prey walks on, so it keeps re-aiming until it arrives or something hits it.
        float hpAtStart = beast.hp;
        float untilReAim = ReAimSeconds;
        while (beast.hp == hpAtStart)
        {
            untilReAim -= Time.Delta;
            if (untilReAim <= 0)
            {
                untilReAim = ReAimSeconds;
                Approach();
            }
            yield return Wait.Frame;
        }
    }

    void Approach()
    {
        // A raider after a walking target closes to 0.1, because stopping at the edge of its range
        // would let the target slip out again. Everyone else stops just inside attack range.
        float stopDistance = beast.isAggressive && IsTargetMoving ? RangeMargin : beast.m_AtkRange - RangeMargin;
        OrderToMove(GetTargetPosition, StartAttackRangeCheck, stopDistance);
    }

    IEnumerator<Wait> Attack()
    {
        RevealTarget();
        if (beast.aggressive_Beast != null)
            beast.aggressive_Beast.ShowAggBeastTutorial(beast);
        yield return Wait.Frame;
        if (!IsAvailableToProcess)
            yield break;

        beast.m_ObjectFacing.FacingToDirection(GetPureTargetPosition);
        CurrentState = Object_State.State.Action;
        beast.m_ObjectAnimation.PlayAction();
        // The shot leaves halfway through the swing: an attack of 1.2 seconds fires at 0.6 and
        // starts the cooldown at 1.2. The value is read once so that both halves match.
        float halfSwing = beast.m_ActionSpeed * 0.5f;
        yield return Wait.For(Game_Time.Wait(halfSwing));
        if (!IsAvailableToProcess)
            yield break;

        Shoot();
        yield return Wait.For(Game_Time.Wait(halfSwing));
        if (IsAvailableToProcess)
            StartAttackCooldown();
    }

    void RevealTarget()
    {
        // Only beast targets are uncovered; a worker target is left as it is.
        if (beast.targetWorker != null || beast.targetEnemy == null)
            return;
        var fog = beast.targetEnemy.fog_Of_War_Object_SetActive;
        if (fog != null)
            fog.SetRendererActive(true, true);
    }

    void Shoot()
    {
        var kind = beast.beast_Data;
        // The facing was set at the start of the attack and decides which side the projectile
        // leaves from.
        var muzzle = beast.m_ObjectFacing.m_IsFlipX ? attackStartPositionFlip : attackStartPosition;
        SFX_Controller.Instance.PlaySFX(kind.m_AttackSfx, Position);
        beast.GetAvailableProjectiles.Fire(
            muzzle.Position,
            GetTakeDamagePosition,
            kind.projectilePower,
            kind.isProjectileNoHeight,
            OnProjectileHit,
            kind.projectileStopDistance
        );
    }

    public void OnProjectileHit(Beast_Projectile beast_Projectile)
    {
        // Returned first, so the projectile goes back to the pool even when the target fell while
        // it was in flight. The damage goes to whoever is the target at this moment, not at the
        // time of the shot.
        beast.ReturnProjectile(beast_Projectile);
        if (IsAvailableToProcess)
            beast.RunEnemyTakeDamage();
    }

    IEnumerator<Wait> CoolDown()
    {
        yield return Wait.Frame;
        if (!IsAvailableToProcess)
            yield break;

        CurrentState = Object_State.State.Cooldown;
        // A beast with a target waits in its aggressive idle clip, while hunters use the plain
        // one.
        bool hasTarget = beast.targetWorker != null || beast.targetEnemy != null;
        if (hasTarget && !beast.beast_Data.isWorker)
            beast.m_ObjectAnimation.PlayIdleAggroClip();
        else
            beast.m_ObjectAnimation.PlayIdle();

        yield return Wait.For(Game_Time.Wait(beast.m_AttackCooldown));
        if (!IsAvailableToProcess)
            yield break;
        // Must be set before the range check starts, since CheckRange waits for as long as the
        // state is Cooldown.
        CurrentState = Object_State.State.Idle;
        StartAttackRangeCheck();
    }
}
