/*
 * Keeps a worker's hit points and takes it through injury, rest and recovery. TakeDamage either
 * calls for help or, at zero, collapses the worker. GoToHealing works out the length of the rest
 * and walks the worker to a house, where OnReachLargeBuildings hides it and starts the Rest
 * routine; when the time is up, Rest leaves the house and calls Heal. object_Resources is the
 * house in use, and a null there means that the rest was called off. healTimer is copied to the
 * save while it runs, so that a rest can be resumed.
 */
namespace Vessagard.Game;

/// <summary>A worker's health: being hit, being hurt, resting in a house and coming out healed.</summary>
public class Worker_Hurt : Game_Component
{
    const float SecondsPerMinute = 60;
    const float BarLift = 2;

    public delegate void OnCallForHelp(Worker_Hurt worker_Hurt);

    public static event OnCallForHelp? onCallForHelp;

    public delegate void OnHealed(Worker worker);

    public static event OnHealed? onHealed;

    public Worker worker = null!;
    public float hp;
    public float maxHp;
    public bool isHurt;
    /// <summary>
    /// Seconds of rest still to go, counting down to 0; maxTimer is the full length, against which
    /// progress is shown.
    /// </summary>
    public float healTimer;
    public float maxTimer;

    /// <summary>The house that the worker rests in.</summary>
    public Object_Resources? object_Resources;
    public Action? orderCallback;

    /// <summary>The rest was ordered without a callback, by a house queue, which shows the progress itself.</summary>
    public bool isFake;
    public Beast? attacker;
    public Worker_HP_HUD? worker_HP_HUD;

    /// <summary>The visible parts, which are hidden while the worker is inside a house.</summary>
    public List<Node> objsToTurnOff = [];
    public Node? objActionTimer;
    public Action_Timer? actionTimer;
    public Node takeDamagePosition = null!;
    /// <summary>
    /// Set once a saved colour code that is not empty has been applied; until then RefreshBodyColor
    /// tries again at each call.
    /// </summary>
    public bool isInitColor;
    public Red_Sprite red_Sprite = null!;
    public Take_Damage_Animation? take_Damage_Animation;

    Routine? healRoutine;

    public Worker m_Worker => worker;
    public Object_Resources? m_ObjectResources => object_Resources;
    public bool IsHurted => isHurt;
    public Beast? m_Attacker => attacker;
    public Action_Timer? m_ActionTimer => actionTimer;
    public Vector3 m_TakeDamagePosition => takeDamagePosition.Position;

    /// <summary>The worker is inside a house.</summary>
    public bool isReachLargeHouse =>
        objsToTurnOff.Count > 0 && objsToTurnOff[0] != null && !objsToTurnOff[0].ActiveSelf;

    public float m_HealTimer
    {
        get => healTimer;
        set => healTimer = value;
    }

    public float m_Hp
    {
        get => hp;
        set => hp = value;
    }

    /// <summary>The worker's own progress bar, placed over its house.</summary>
    public Node m_ObjActionTimer
    {
        get
        {
            // The bar is taken from the pool on first use and then kept, but it is placed anew on
            // each read, since the worker may rest in another house next time.
            if (objActionTimer == null)
            {
                objActionTimer = Action_Timer_Pooling.Instance.GetUnusedObject;
                actionTimer = objActionTimer.Get<Action_Timer>();
                objActionTimer.SetActive(true);
            }
            if (object_Resources != null)
                objActionTimer.Position =
                    object_Resources.Position + Maths.OnGround(0, object_Resources.actionProcessHeight + BarLift);
            return objActionTimer;
        }
    }

    Save_Workers.Data Saved => worker.saveData;
    Stamina_List Rules => m_ScriptableObjectHolder.m_StaminaList;

    protected override void OnCreate()
    {
        hp = maxHp = m_Settings.normalWorkerHP;
        HideHPBar();
    }

    protected override void OnStart() => RefreshBodyColor();

    public void Initialize(bool isHurt)
    {
        this.isHurt = isHurt;
        healTimer = 0;
        RefreshBodyColor();
    }

    public void TakeDamage(Beast? attacker, float dmg)
    {
        if (take_Damage_Animation != null)
            take_Damage_Animation.PlayTakeDamage();
        // Stored before the call for help, because hunters that answer it read m_Attacker to learn
        // whom to fight.
        this.attacker = attacker;
        hp -= dmg;
        // A blow that brings the worker down shows no health bar and calls no hunters; only a hit
        // that it survives does.
        if (hp <= 0)
        {
            Collapse();
            return;
        }

        if (worker_HP_HUD != null)
        {
            worker_HP_HUD.ShowHpHUD(true);
            worker_HP_HUD.OnTakingDamage(hp / maxHp);
        }
        onCallForHelp?.Invoke(this);
    }

    public void GoToHealing(Object_Resources object_Resources, Action? orderCallback)
    {
        isFake = orderCallback == null;
        maxTimer = RestSecondsIn(object_Resources);
        // A rest that was broken off goes on from its saved time; a saved 0 means a full rest.
        healTimer = Saved.healTimer > 0 ? Saved.healTimer : maxTimer;
        if (isHurt)
            m_WorldData.save_Workers.TakeDamage(Saved.uid, healTimer);
        else
            m_WorldData.save_Workers.SetHealTimer(Saved.uid, healTimer);

        // Set before the walk starts, because the arrival callback gives up when there is no
        // house.
        this.object_Resources = object_Resources;
        this.orderCallback = orderCallback;
        worker.StopIdleWandering();
        worker.m_ObjectMovement.Move(
            object_Resources.Position,
            OnReachLargeBuildings,
            Object_Movement.DefaultStoppingDistance
        );
    }

    /// <summary>Ends the rest without healing; the caller heals the worker or queues it again.</summary>
    public void StopHealing()
    {
        StopRoutine(healRoutine);
        // This also clears the house, so a worker that is still walking there does nothing when it
        // arrives.
        LeaveHouse();
    }

    /// <summary>Ends being hurt and being tired at once.</summary>
    public void Heal()
    {
        var group = worker.m_WorkerGroup;
        // True when the worker is healed where it stands, with a group that is not resting and no
        // place in the queue. Such a worker is neither reported through onHealed nor sent back to
        // its slot. It is read first, before the steps below change the group.
        var isInPlace = group != null && !group.isHealing && !Healing_No_House_Queue.Instance.IsWorkerWaiting(worker);

        Reappear();
        if (!isInPlace && take_Damage_Animation != null)
            take_Damage_Animation.ResetForceStop();
        hp = maxHp;
        Saved.Heal();
        RestGroups(group);
        // The colour is refreshed after this and after the groups are rested, because it depends
        // on isHurt and on the group's stamina data.
        isHurt = false;
        RefreshBodyColor();

        // Only the end of its own rest heals a hunter's fighting side, and houses and wisemen cut that rest short.
        if (worker.worker_Hunter != null)
            worker.worker_Hunter.Heal(Hunter.AllHitPoints);
        if (isInPlace || group == null)
            return;

        if (!isFake)
            onHealed?.Invoke(worker);
        WalkToOwnSlot();
    }

    public void RefreshBodyColor()
    {
        // A new body is coloured before it is given its save record.
        if (!isInitColor)
        {
            red_Sprite.SetNormalColor(Color_By_Code.GetColor(Saved.colorCode));
            isInitColor = !string.IsNullOrEmpty(Saved.colorCode);
        }

        if (isHurt)
            red_Sprite.SetToRedColor();
        else
            ShowUnhurtColor();
    }

    /// <summary>The worker's own colour, or the tired one, which also marks it as tired in the save.</summary>
    public void ShowUnhurtColor()
    {
        var group = worker.m_WorkerGroup;
        // A worker that wanders or has no group keeps its own colour, however tired a group may
        // be.
        if (group == null || !group.staminaData.isColorChange || worker.isWanderingWorker)
        {
            red_Sprite.SetToNormalColor();
            return;
        }
        red_Sprite.SetToTiredColor();
        Saved.isTire = true;
    }

    public void RefreshHurtState() => RefreshBodyColor();

    public void HideHPBar()
    {
        if (worker_HP_HUD != null)
            worker_HP_HUD.ShowHpHUD(false);
    }

    public void SetActiveObjects(bool isOn) => objsToTurnOff.SetActive(isOn);

    void Collapse()
    {
        if (take_Damage_Animation != null)
            take_Damage_Animation.ForceStop();
        HideHPBar();
        hp = 0;
        isHurt = true;

        // Needs the command's target, so it runs before the target is lost, and hides the progress
        // bar that the worker leaves on a half-done resource.
        AbandonTarget();
        worker.StopAllWork();
        worker.m_ObjectPlate.TurnOff();
        if (worker.m_WorkerGroup != null)
            worker.m_WorkerGroup.SeperateWorker(false);
        RefreshBodyColor();
        // The 0 goes where GoToHealing passes its timer: no rest has begun, so the next one runs
        // in full.
        m_WorldData.save_Workers.TakeDamage(Saved.uid, 0);
    }

    void AbandonTarget()
    {
        var command = worker.m_ObjectCommand;
        var resource = command.targetResources;
        if (resource != null && resource.objActionTimer != null)
            resource.objActionTimer.SetActive(false);
        command.targetResources = null;
        command.targetBeast = null;
        // A hunter that kept its foe would count as still hunting once healed, and so never fetch what it claimed.
        if (worker.worker_Hunter != null)
            worker.worker_Hunter.m_TargetEnemy = null;
    }

    /// <summary>
    /// The worker must have a group. With dynamic rest, the stamina that is left shortens the stay:
    /// a house of 2 minutes and a group at 0.25 give 120 * 0.75 = 90 seconds. An empty group rests
    /// for the whole time.
    /// </summary>
    float RestSecondsIn(Object_Resources house)
    {
        var seconds = Rules.GetHealTimer(house) * SecondsPerMinute;
        var fill = worker.m_WorkerGroup.stamina.GetStaminaLeftFillAmount;
        return Rules.isDynamicRestTimeCost && fill > 0 ? seconds * (1 - fill) : seconds;
    }

    void OnReachLargeBuildings()
    {
        // The rest was ended in the few frames that the last step takes.
        if (object_Resources == null)
            return;

        // Hiding the parts is also what makes isReachLargeHouse true.
        SetActiveObjects(false);
        worker.m_WorkerGroup.isAlreadyUsingLargeHouse = true;
        if (!isFake)
        {
            // Reading m_ObjActionTimer fetches the bar and sets actionTimer, so the next line can
            // rely on it.
            m_ObjActionTimer.SetActive(true);
            actionTimer!.SetTerm("worker_resting");
            actionTimer.SetTimeLeft(0);
        }
        ShowHouseInUse(object_Resources);
        RestartRoutine(ref healRoutine, Rest());
    }

    static void ShowHouseInUse(Object_Resources house)
    {
        // A house with a hot spring visual shows its particles; others, or a visual without
        // particles, play the house animation.
        var bath = house.house_Queue == null ? null : house.house_Queue.m_HotspringRestingVisual;
        if (bath != null && bath.objParticle != null)
            bath.objParticle.SetActive(true);
        else
            house.SetActiveAnimation(true);
    }

    IEnumerator<Wait> Rest()
    {
        while (healTimer > 0)
        {
            // Saved on each frame, so that a reload loses next to nothing of the rest. It may end
            // slightly below 0, which GoToHealing treats like 0.
            Saved.healTimer = healTimer - GameDelta;
            Countdown(ref healTimer);
            if (!isFake)
                actionTimer!.SetTimeLeft((maxTimer - healTimer) / maxTimer);
            yield return Wait.Frame;
        }
        // The house and its bar are released first; Heal then shows the worker again and sends it
        // back to its group.
        LeaveHouse();
        Heal();
    }

    void LeaveHouse()
    {
        if (objActionTimer != null)
            objActionTimer.SetActive(false);
        // The rest may already have been ended, and then there is no house to release.
        if (object_Resources == null)
            return;

        object_Resources.SetActiveAnimation(false);
        object_Resources.m_IsMarked = false;
        object_Resources = null;
    }

    void Reappear()
    {
        worker.worker_Tick.Show(0);
        healTimer = 0;
        SetActiveObjects(true);
        // A worker that had faded out would stay invisible even with its parts switched on.
        if (worker.fade_Animation.isFadeOut)
            worker.fade_Animation.PlayFadeIn(0);
    }

    void RestGroups(Worker_Group? group)
    {
        // A temporary group gets no stamina back itself; the main group that the worker was lent
        // from does, through the link below.
        if (group != null && !group.isTemporaryGroup)
            group.RestoreStamina();

        var link = worker.worker_Temporary_Group;
        if (link.isUsing && link.mainWorkerGroup != null)
            link.mainWorkerGroup.RestoreStamina();
    }

    void WalkToOwnSlot()
    {
        // Heal returns early when there is no group, so there is one here. The slot follows from
        // the worker's index in the group.
        var group = worker.m_WorkerGroup;
        var slot = group.m_KingIdlePositions.GetActionPositionIndex(group.GetMyWorkerIndex(worker));
        worker.m_ObjectCommand.OrderToMove(slot.Position, OnReachIdlePosition);
    }

    /// <summary>
    /// Runs the callback given to GoToHealing only once the worker stands in its slot; a rest
    /// ordered by a house queue has none.
    /// </summary>
    void OnReachIdlePosition() => orderCallback?.Invoke();
}
