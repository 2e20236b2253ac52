using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The fighting side of a hunter. It shares its node and its kit with the hunter's <see cref="Worker"/>.</summary>
public class Hunter : Beast
{
    /// <summary>More than anybody has: enough to heal a hunter fully, or to knock its worker out.</summary>
    public const float AllHitPoints = 9999;

    public Worker worker = null!;

    public override bool m_IsDead => hp <= 0 || worker.IsHurt;

    public override float m_AttackSpeedPenaltyPercent =>
        Group == null ? 0 : Group.staminaDataPreviously.attackSpeedPenalty;

    public override float m_MoveSpeed => m_ObjectMovement.m_MoveSpeed * InjuredSpeedFactor;

    Worker_Group Group => worker.m_WorkerGroup;
    bool IsUnoccupiedMember => Group.workers.Contains(worker) && !worker.HasHaul && Group.IsJobOver;

    protected override void OnCreate()
    {
        base.OnCreate();
        Worker_Hurt.onCallForHelp += Worker_Hurt_onCallForHelp;
        Aggressive_Beast_Controller.onBeastGoneWithParam += Aggressive_Beast_Controller_onBeastGoneWithParam;
    }

    // A hunter is set up by PreInitialize, not when it starts or is switched on.
    protected override void OnStart() { }

    protected override void OnEnable() { }

    /// <summary>Wakes the fighting side, which stays dormant in a visitor.</summary>
    public void PreInitialize()
    {
        if (worker.worker_IAP.isUse || worker.IsExplorer || Group == null || Group.worker_Group_Type != Trade.Hunter)
        {
            beast_HUD.ShowHpHUD(false);
            return;
        }

        Initialize(null);
        // Initialize stores the speed of the moment, which would make a tired group's penalty permanent.
        m_ObjectMovement.moveSpeed = m_ObjectMovement.baseMoveSpeed;
    }

    public override void SetBodyColorToNormal()
    {
        if (red_Sprite != null)
            worker.worker_Hurt.ShowUnhurtColor();
    }

    public override void StoreDamaged() { }

    public override void Regeneration() => worker.worker_Hurt.TakeDamage(m_LastEnemy, AllHitPoints);

    /// <summary>The hit is dealt in the worker's name, so that the worker gets the drops.</summary>
    public override void RunEnemyTakeDamage() => targetEnemy!.TakeDamage(m_AttackDamage, this, worker);

    public void Worker_Hurt_onCallForHelp(Worker_Hurt worker_Hurt)
    {
        if (Group == null || worker.isWanderingWorker || !Node.ActiveInScene || !m_IsFinishHunt)
            return;
        if (Group.staminaData.isRequestForceRest || Group.isTemporaryGroup || !IsUnoccupiedMember)
            return;

        var isInEarshot = Vector3.Distance(Position, worker_Hurt.Position) < m_Settings.hunterHelpRange;
        if (isInEarshot && worker_Hurt.m_Attacker != null)
            Help(worker_Hurt.m_Attacker);
    }

    public void AttackAggBeast(Beast aggBeast)
    {
        if (Group == null || !IsUnoccupiedMember)
            return;
        Log.Info(Node.Name + " I'm ready to help!");
        Help(aggBeast);
    }

    public void OnFinishHelp()
    {
        beast_HUD.ShowHpHUD(false);
        if (!m_IsDead)
            worker.WalkToIdlePlace(Group, OnReachIdlePositionAfterHelpAttackAggressiveBeast);
    }

    public void OnReachIdlePositionAfterHelpAttackAggressiveBeast() => Group.OnReachIdlePosition();

    public void Aggressive_Beast_Controller_onBeastGoneWithParam(Beast beast)
    {
        if (beast != targetEnemy && beast != m_ObjectCommand.targetBeast)
            return;
        targetEnemy = null;
        m_ObjectCommand.targetBeast = null;
    }

    void Help(Beast raider)
    {
        m_ObjectCommand.OrderToAction(raider, OnFinishHelp);
        Group.worker_Group_Hover.TurnOffHover();
        Group.RefreshWorkerStatus();
    }
}
