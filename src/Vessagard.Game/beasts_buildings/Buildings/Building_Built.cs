/*
 * Counts a site's construction down and completes it. SetupTimer sets and saves the duration,
 * StartTime starts the Build routine, and Build saves the time left each frame until Finish pays
 * the reward and deals the finishing damage. The building inventory holds the time left under the
 * site's uid, so a build can resume from there. Hits only refresh the progress bar, and time spent
 * out of focus is taken off the countdown.
 */
namespace Vessagard.Game;

/// <summary>The construction of a site: it runs on a timer from the builder's first hit.</summary>
public class Building_Built : Game_Component
{
    public const float FinishingDamage = 9999;

    const int SmallDecorationGems = 1;
    const int LargerDecorationGems = 2;

    public Object_Resources object_Resources = null!;
    /// <summary>
    /// Seconds left while a build runs, and 0 before it starts and after it finishes.
    /// </summary>
    public float builtTimer;
    public float maxBuiltTimer;
    public float realMaxTimeCost;
    /// <summary>
    /// The time left when Build began. Above zero it also marks the build as started.
    /// </summary>
    public float maxTime;
    public Worker? worker;
    Routine? buildRoutine;

    // Nothing listens: stamina unlocks by the builders' count, not by the first finished house.
    public static event Action? onBuilt;
    public static event OnFlyWithIcon? onFlyWithIcon;

    /// <summary>
    /// Setting this changes only the running countdown; Build saves the new value on its next
    /// frame.
    /// </summary>
    public float m_BuiltTimer
    {
        get => builtTimer;
        set => builtTimer = value;
    }

    Building_Inventory.Data? Record => m_WorldData.building_Inventory.GetData(object_Resources.m_UID);

    // A build resumed from the save has not been told its full time.
    float FullSeconds => realMaxTimeCost > 0 ? realMaxTimeCost : Math.Max(Record?.timeCost ?? 0, maxTime);

    protected override void OnCreate()
    {
        object_Resources.onHit += Object_Resources_onHit;
        Play_Scene_Controller.onTimePassed += Play_Scene_Controller_onTimePassed;
    }

    public void SetupTimer(float timer, float realMaxTimeCost)
    {
        maxBuiltTimer = timer;
        this.realMaxTimeCost = realMaxTimeCost;
        StoreTimer(timer);
    }

    public void StartTime(Worker worker)
    {
        // Later calls must not restart the countdown or replace the builder.
        if (maxTime > 0)
            return;
        this.worker = worker;
        // Saved time wins over the full duration: a site of 100 seconds saved with 40 left resumes
        // at 40.
        builtTimer = Record is { builtTimer: > 0 } record ? record.builtTimer : maxBuiltTimer;
        RestartRoutine(ref buildRoutine, Build());
    }

    IEnumerator<Wait> Build()
    {
        maxTime = builtTimer;
        while (builtTimer > 0)
        {
            builtTimer -= GameDelta;
            StoreTimer(builtTimer);
            yield return Wait.Frame;
        }
        Finish();
    }

    void StoreTimer(float seconds) => m_WorldData.building_Inventory.StoreBuiltTimer(object_Resources.m_UID, seconds);

    void Finish()
    {
        // The last step usually overshoots below zero. At exactly 0 the site also ignores further
        // hits, so the progress bar is not shown again.
        builtTimer = 0;
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(Position, 1);
        if (object_Resources.objActionTimer != null)
            object_Resources.objActionTimer.SetActive(false);
        SFX_Controller.Instance.PlayBuildingDone(Position);

        OnBuiltDone();
        object_Resources.Gathering(FinishingDamage, worker);

        // The mark says that the bonus is paid. The death step cannot set it on a site that had no record yet.
        m_WorldData.save_Damaged_Resources.MarkAsDead(object_Resources.m_UID);
        if (worker != null)
            worker.worker_Tick.Show(0);
        onBuilt?.Invoke();
        if (object_Resources.house_Queue != null)
            Wiseman_Healing_Controller.Instance.NewHouseBuilt(object_Resources);
    }

    /// <summary>
    /// Only buildings and decorations have something to do here; other types pass through silently.
    /// </summary>
    public void OnBuiltDone()
    {
        var kind = object_Resources.object_Resources_Data;
        if (kind == null)
            Log.Warning("<color=red> Resources Data not found <color> : " + Node.Name);
        else if (kind.buildingsType == Object_Resources_Data.BuildingsType.Building)
            OpenHouse();
        else if (kind.buildingsType == Object_Resources_Data.BuildingsType.Decoration)
            GrantGems(kind);
    }

    /// <summary>
    /// Called as the site spawns from its damage record. Time away counts as damage, so a decoration can come
    /// back finished without its completion ever having run.
    /// </summary>
    public void GrantBonusIfFinishedWhileAway(bool wasMarkedDead)
    {
        var kind = object_Resources.object_Resources_Data;
        bool isDecoration = kind.buildingsType == Object_Resources_Data.BuildingsType.Decoration;
        // A marked site has already been paid, a living one is unfinished, and one without a build
        // record gets nothing.
        if (isDecoration && !wasMarkedDead && !object_Resources.m_IsAlive && Record != null)
            GrantGems(kind);
    }

    void OpenHouse()
    {
        if (object_Resources.house_Healing_Upgrade != null)
            object_Resources.house_Healing_Upgrade.RefreshHouseHealingUpgradeBubble();
        if (object_Resources.house_Queue != null)
            object_Resources.house_Queue.InitializeHouseQueue();
        // Only the first house is remembered; later ones leave the uid as it is.
        if (string.IsNullOrEmpty(m_WorldData.firstHouseBuiltUID))
            m_WorldData.firstHouseBuiltUID = object_Resources.m_UID;
    }

    void GrantGems(Object_Resources_Data kind)
    {
        // A bonus of 5 gives 5 gems. With 0 or no entry the size decides, 1 for small and 2 for
        // anything larger. A negative bonus means no gems, no flying icon and no sound.
        int gems = m_ScriptableObjectHolder.m_DecorationList.GetData(kind.uid)?.bonusGem ?? 0;
        if (gems < 0)
            return;
        if (gems == 0)
            gems =
                kind.objectSize == Object_Resources_Data.ObjectSize.Small ? SmallDecorationGems : LargerDecorationGems;

        // The gems are stored before the icon flies, so the amount does not depend on the effect.
        m_WorldData.inventory.StoreResourcesInStorage(gems, Currency_Type.Gem);
        var from = Camera.Main.WorldToScreen(Position);
        var icon = IconDataHolder.Instance.GetSprite("Gem");
        onFlyWithIcon?.Invoke(new(from, gems, Currency_Type.Gem, fixedParticleCount: gems, icon: icon));
        SFX_Controller.Instance.PlayKingTap();
    }

    void Object_Resources_onHit()
    {
        if (builtTimer <= 0)
            return;
        var bar = object_Resources.m_ObjActionTimer!;
        object_Resources.m_ActionTimer!.SetTerm("building");
        // Despite the method's name, it is given the share already done: with 60 seconds in full
        // and 45 left, (60 - 45) / 60 = 0.25.
        object_Resources.m_ActionTimer.SetTimeLeft((FullSeconds - builtTimer) / FullSeconds);
        bar.SetActive(true);
    }

    void Play_Scene_Controller_onTimePassed(
        int secondPassed,
        int hourPassed,
        int dayPassed,
        int totalSecondPassedStack,
        bool isFromFocus
    )
    {
        // Other passing of time is ignored here, since Build already counts it frame by frame.
        if (!isFromFocus)
            return;
        // For a running build only the field changes, and Build saves it or finishes on its next
        // frame. A site whose build is not running has its saved time shortened instead, which
        // StartTime reads later.
        if (builtTimer > 0)
            builtTimer = Time_Away.LeftAfter(builtTimer, secondPassed);
        else if (Record is { builtTimer: > 0 } record)
            record.builtTimer = Time_Away.LeftAfter(record.builtTimer, secondPassed);
    }
}
