/*
 * Adds up seconds away, works out what the workers earned in them and pays it out on request. Time
 * comes from the saved stack at start, from onTimePassed and from the debugger, and all of it
 * passes through AddTimeAway, which recomputes the three rewards and announces the pile. Both
 * buttons lead to Collect, whose routine waits for the counters and then calls GiveReward. The
 * reward fields are what the rows show and what is paid, so they must last until GiveReward has
 * read them.
 */
namespace Vessagard.Game;

using static Worker_Group;

/// <summary>
/// Turns the time away into food, wood and stone. The income waits as a pile beside the King until it is collected,
/// plainly or doubled for a video.
/// </summary>
public class Passive_Income_Panel : Visitor_Panel
{
    const int SecondsPerHour = 3600;
    const int MostSecondsPaid = 4 * SecondsPerHour;
    const int SecondsPerStep = 100;
    const float IncomePerWorker = 0.5f;
    const float BarSlideSeconds = 0.15f;
    const int FramesForCounters = 6;

    public static Passive_Income_Panel Instance = null!;

    public delegate void OnPileChange(bool isShown);

    public static event OnPileChange? onPileChange;
    public static event Action<string>? onWatchAds;
    public static event OnCollectableFly? onFlySpecificIcon;

    public int offlineSecond;
    public int foodReward;
    public int woodReward;
    public int stoneReward;
    public Label txtOfflineTime = null!;
    public Button btnCollect = null!;
    public Button btnCollectAds = null!;

    /// <summary>Food, wood and stone, in that order.</summary>
    public List<Passive_Income_Item> passive_Income_Items = [];

    bool isPrimed;

    public bool isShowPile => foodReward > 0 || woodReward > 0 || stoneReward > 0;
    public Camera m_Camera => Camera.Main;

    (Currency_Type Currency, int Amount)[] Income =>
        [(Currency_Type.Food, foodReward), (Currency_Type.Wood, woodReward), (Currency_Type.Stone, stoneReward)];

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        Play_Scene_Controller.onTimePassed += Play_Scene_Controller_onTimePassed;
        Debugger.onOpenPassiveIncomePanel += Debugger_onOpenPassiveIncomePanel;
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnCollect.Clicked += OnCollectBtnTap;
        btnCollectAds.Clicked += OnCollectAdsBtnTap;
        isPrimed = true;
        AddTimeAway(m_Save.passiveIncomeSecondStack);
    }

    /// <summary>The time away was written when it was counted: it is written again in the language of the moment.</summary>
    public void OpenPassiveIncomePanel()
    {
        ShowTimeAway();
        Open();
    }

    void Play_Scene_Controller_onTimePassed(
        int secondPassed,
        int hourPassed,
        int dayPassed,
        int totalSecondPassedStack,
        bool isFromFocus
    )
    {
        // Seconds announced before the first run reach the saved stack, which that run reads: they must count once.
        if (isPrimed)
            AddTimeAway(secondPassed);
    }

    void Debugger_onOpenPassiveIncomePanel() => AddTimeAway(SecondsPerHour);

    void AddTimeAway(int seconds)
    {
        // While a panel is open the seconds are not added, so the amounts on show do not change
        // under the player.
        if (m_IsAnyPanelOpened)
            return;
        // The sum is made in long so that it cannot overflow before it is clamped. The total stays
        // between 0 and 14400 seconds, or four hours.
        offlineSecond = (int)Math.Clamp((long)offlineSecond + seconds, 0, MostSecondsPaid);
        ShowTimeAway();

        // The division is between integers, so unfinished steps of 100 seconds earn nothing and 99
        // seconds give zero. The root flattens long absences: one hour is 36 steps and gives 6,
        // four hours are 144 and give 12.
        float steps = MathF.Sqrt(offlineSecond / SecondsPerStep);
        // Rewards are replaced from the whole total, not added to. Two separate hours would give 6
        // + 6 = 12, whereas two hours counted together give about 8.5.
        foodReward = IncomeOf(steps, Worker_Group_Type.Hunter, Worker_Group_Type.Harvester);
        woodReward = IncomeOf(steps, Worker_Group_Type.Woodcutter);
        stoneReward = IncomeOf(steps, Worker_Group_Type.Miner);
        foreach (var (row, (currency, amount)) in passive_Income_Items.Zip(Income))
            ShowRow(row, currency, amount);

        // Announced even when nothing was earned, so listeners also learn that there is no pile.
        onPileChange?.Invoke(isShowPile);
        // With nothing to collect, the saved seconds are cleared here, as GiveReward will not run
        // to do it.
        if (!isShowPile)
            m_Save.passiveIncomeSecondStack = 0;
    }

    void ShowTimeAway()
    {
        string time =
            offlineSecond >= SecondsPerHour
                ? Get_Timer_By_Second.GetH(offlineSecond)
                : Get_Timer_By_Second.GetM(offlineSecond);
        txtOfflineTime.Text = string.Format(
            Localization.Translate("passive_income_panel_offline_time"),
            $" <color=#F4BE0E>{time}</color>"
        );
    }

    /// <summary>
    /// Five workers after one hour earn 6 * 5 * 0.5 = 15. The cast rounds down, so a single worker
    /// after 100 seconds earns 0.5, which becomes 0 and hides the row.
    /// </summary>
    int IncomeOf(float steps, params Worker_Group_Type[] trades) =>
        (int)(
            steps * trades.Sum(trade => m_WorldData.save_Workers.GetWorkerCountByType(trade, false)) * IncomePerWorker
        );

    void ShowRow(Passive_Income_Item row, Currency_Type currency, int amount)
    {
        row.obj.SetActive(amount > 0);
        row.txt.Text = amount.ToString("f0");
        row.img.Sprite = m_Database
            .GetResourcesDataByCurrencyType(currency)
            ?.GetIcon(m_Save.currentWorld, IconElement.IconWeight.icon_20px);
    }

    void OnCollectBtnTap()
    {
        BlockPanelTaps();
        Collect(isDouble: false);
    }

    /// <summary>
    /// Nothing is collected yet; the income is paid from the callback, and a failed video leaves
    /// the pile and its seconds as they were.
    /// </summary>
    void OnCollectAdsBtnTap()
    {
        BlockPanelTaps();
        Ads.Instance.ShowVideoAds(OnWatchAdsCallback);
    }

    void OnWatchAdsCallback(bool isSuccess)
    {
        if (!isSuccess)
        {
            Log.Info("Failed to received Video Ads Rewarded");
            return;
        }
        Collect(isDouble: true);
        onWatchAds?.Invoke("doubleIdleResource");
    }

    void Collect(bool isDouble)
    {
        // The time is reset at once, but the reward fields are left alone because the routine has
        // yet to pay them.
        offlineSecond = 0;
        StartRoutine(CollectOnceCountersShow(m_Camera.WorldToScreen(King.Instance.Position), isDouble));
    }

    IEnumerator<Wait> CollectOnceCountersShow(Vector2 from, bool isDouble)
    {
        // A closed upper bar needs 0.15 seconds to slide in, an open one none. Six more frames let
        // the counters settle before icons fly to them; at 60 frames a second that makes 0.25
        // seconds in all.
        float slide = Lower_Panel.Instance.isUpperBarOpen ? 0 : BarSlideSeconds;
        Lower_Panel.Instance.ShowUpperBarForFirstTime();
        yield return Wait.Seconds(slide + FramesForCounters * Time.Delta);
        GiveReward(from, isDouble);
    }

    void GiveReward(Vector2 from, bool isDouble)
    {
        int factor = isDouble ? 2 : 1;
        // The full amount is stored before any icon is launched, so the payment does not depend on
        // the flights. Resources with no income launch none.
        foreach (var (currency, amount) in Income)
            m_WorldData.inventory.StoreResourcesInStorage(amount * factor, currency);
        foreach (var (currency, amount) in Income.Where(income => income.Amount > 0))
            Gift_Flight.Launch(onFlySpecificIcon, from, amount * factor, currency);

        HideAsAccepted();
        m_Save.passiveIncomeSecondStack = 0;
        SFX_Controller.Instance.PlayKingTap();
        SFX_Controller.Instance.PlayWorkerResponse(King.Instance.Position);
        // Cleared last, since Income reads these fields afresh each time it is used. Clearing them
        // sooner would pay out zeros.
        foodReward = woodReward = stoneReward = 0;
        onPileChange?.Invoke(false);
    }
}
