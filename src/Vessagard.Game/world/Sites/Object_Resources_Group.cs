namespace Vessagard.Game;

/// <summary>A farm of several plots, which farmers harvest evenly, one stage at a time.</summary>
public class Object_Resources_Group : Game_Component
{
    const int NoPlotAlive = -1;

    public delegate void OnFarmWorking(bool isWorking);

    public event OnFarmWorking? onFarmWorking;

    public bool isUseSameTier;
    public List<Object_Resources> resources = [];
    public string uid = "";
    public bool isInit;
    public int targetFarmingTier;
    public Node? objActionTimer;
    public Action_Timer? actionTimer;
    public float actionProcessHeight = 5;
    public Worker_Group? lastWorkerGroup;
    public bool isWorking;
    public bool m_IsWorking;

    public string m_UID => string.IsNullOrEmpty(uid) ? uid = Position_Key.Of("G_RES", Position) : uid;
    public bool m_IsUseSameTier => isUseSameTier;
    public List<Object_Resources> m_Resources => resources;
    public bool IsStumpClear =>
        resources.TrueForAll(plot => plot.object_Resources_Clean_Detector.GetStumpRemaining == null);
    public float GetFillAmount => resources.Sum(plot => plot.damage) / resources.Sum(plot => plot.maxHp);

    public int m_TargetFarmingTier
    {
        get => targetFarmingTier;
        set => targetFarmingTier = value;
    }
    public Worker_Group? m_LastWorkerGroup
    {
        get => lastWorkerGroup;
        set => lastWorkerGroup = value;
    }

    public Node m_ObjActionTimer
    {
        get
        {
            if (objActionTimer == null)
                objActionTimer = TakeBar();
            return objActionTimer;
        }
    }

    protected override void OnCreate() => Zone.onInitPhase2 += World_onInitPhase2;

    public void World_Controller_onInit() => World_onInitPhase2();

    public void World_onInitPhase2()
    {
        if (isInit || !isUseSameTier)
            return;

        FetchResources();
        isInit = true;
    }

    public void FetchResources()
    {
        resources = [];
        foreach (var child in Node.Children)
        {
            if (child.Get<Object_Resources>() is not { worker_Group_Type: Worker_Group.Worker_Group_Type.Farmer } plot)
                continue;
            if (child.Get<Object_Resources_Invisible_Built>() != null)
                continue;
            resources.Add(plot);
            plot.object_Resources_Group = this;
        }
        IsFarmAllSameTier();
    }

    /// <summary>Aims the farmers at the least harvested plots of their job, or of the farm when none is named.</summary>
    public void IsFarmAllSameTier(List<Object_Resources>? held = null) =>
        targetFarmingTier =
            PlotsOf(held).Where(plot => plot.m_IsAlive).Min(plot => (int?)plot.currentSpriteSector) ?? NoPlotAlive;

    public List<Object_Resources> GetAllObjectResourceUnsameTier(List<Object_Resources>? held = null) =>
        [.. PlotsOf(held).Where(plot => plot.m_IsAlive && plot.currentSpriteSector == targetFarmingTier)];

    /// <summary>
    /// The plots of this farm that a job holds. A harvest taken up again after a restart holds only those that the
    /// time away left; the others have grown back, but were paid while the game was closed.
    /// </summary>
    List<Object_Resources> PlotsOf(List<Object_Resources>? held)
    {
        var mine = held == null ? [] : resources.FindAll(held.Contains);
        return mine.Count > 0 ? mine : resources;
    }

    public void SetTimeLeft()
    {
        if (objActionTimer == null)
            objActionTimer = TakeBar();
        actionTimer!.SetTerm("world_farming");
        actionTimer.SetTimeLeft(GetFillAmount);
    }

    public void SetFarmWorking(bool isWorking)
    {
        this.isWorking = isWorking;
        onFarmWorking?.Invoke(isWorking);
    }

    Node TakeBar()
    {
        var bar = Action_Timer_Pooling.Instance.GetUnusedObject!;
        actionTimer = bar.Get<Action_Timer>();
        bar.SetActive(true);
        bar.Position = Position + Maths.OnGround(0, actionProcessHeight);
        return bar;
    }
}
