/*
 * Shows how tired a group is and turns its order into a rest request when it can't work.
 * ParseStamina looks up the tier for the group's share of stamina and keeps it in staminaData,
 * which ShowTiredness then reads. On a real pass it also stores the tier in the group; when it
 * returns false the panel has already been closed and the rest request handed on, so the caller
 * must not go on with the first order. The TitleOf pair builds the names and head counts that the
 * panel's other views use too.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class Request_Panel
{
    /// <summary>
    /// Seconds between closing the panel and handing on the rest request, when the player asks for
    /// the rest.
    /// </summary>
    const float SwitchToRestDelay = 0.4f;

    /// <summary>Speed follows the tier this much of the bar higher up.</summary>
    const float PenaltyLag = 0.2f;

    public Node objStaminaLocked = null!;
    public Node objStaminaHint = null!;
    public Label txtStaminaHint = null!;
    public Label txtWorkerCountInStaminaHeader = null!;
    public Image imgKingActionPanelHeaderGrass = null!;

    /// <summary>The scenery behind a fresh group, and behind one that needs rest.</summary>
    public Icon_Data[] imgsHeaderGrass = [];
    public Node objSwitchToHealButton = null!;
    public Node objOutOfStamina = null!;
    public Node objSwitchToRestTutorial = null!;
    public Button btnSwitchToHealButton = null!;
    public Button btnOutOfStamina = null!;

    // How each trade looks at each tier of stamina.
    public Node[] imgsHeaderWoodcutterTire = [];
    public Node[] imgsHeaderMinerTire = [];
    public Node[] imgsHeaderHarvesterTire = [];
    public Node[] imgsHeaderBuilderTire = [];
    public Node[] imgsHeaderFarmerTire = [];
    public Node[] imgsHeaderHunterTire = [];

    public Stamina_List.Data staminaData = new();

    Stamina_List StaminaRules => m_ScriptableObjectHolder.m_StaminaList;

    bool IsStaminaUnlocked => Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.stamina);

    // A resumed job has had its stamina already, even if that was the group's last.
    bool IsTooTiredToStart =>
        !m_IsFromLogin
        && !StaminaRules.isZeroStaminaWorkable
        && (objOutOfStamina.ActiveSelf || worker_Group!.staminaData.isRequestForceRest);

    /// <summary>Shows how tired the group is. False when it is too tired, and has asked to rest instead.</summary>
    /// <param name="isSimulateWhenDecrease">Only shows the effect of the request just accepted; the group is left alone.</param>
    public bool ParseStamina(bool isSimulateWhenDecrease)
    {
        objStaminaLocked.SetActive(!IsStaminaUnlocked);
        objStaminaHint.SetActive(IsStaminaUnlocked);
        // Cleared ahead of the early returns below, because IsTooTiredToStart reads this node's
        // state: a mark left by an earlier group would hold back one that returns early.
        objOutOfStamina.SetActive(false);
        objSwitchToRestTutorial.SetActive(false);
        // While free stamina requests remain, accepting costs the group nothing, so there is no
        // decrease to show.
        if (worker_Group == null || (isSimulateWhenDecrease && m_WorldData.freeStaminaRequest > 0))
            return true;

        txtWorkerCountInStaminaHeader.Text = TitleOf(worker_Group);
        // A group without a stamina record counts as fit to work.
        if (worker_Group.stamina.m_StaminaInventory is not { } record)
            return true;

        var most = worker_Group.stamina.m_MaxStamina;
        // The cast keeps the fraction: 3 of 10 gives 0.3, not 0. Stamina above the maximum counts
        // as a full bar.
        var fill = Maths.Clamp01((float)record.stamina / most);
        staminaData = StaminaRules.GetData(fill);
        ShowTiredness(worker_Group.worker_Group_Type, isSimulateWhenDecrease);
        Request_Panel_Stamina_Dot.Instance.ShowStaminaDot(
            record.stamina,
            most,
            staminaData.staminaId - 1,
            isSimulateWhenDecrease
        );

        // An empty bar only stops the group when the rules forbid work at zero stamina.
        var isSpent = staminaData.percent <= 0 && !StaminaRules.isZeroStaminaWorkable;
        objOutOfStamina.SetActive(isSpent);
        if (isSimulateWhenDecrease)
            return true;

        worker_Group.staminaData = staminaData;
        // At a fill of 0.5 this is the tier for 0.7; at 0.9 the sum of 1.1 is cut to 1, the top of
        // the bar.
        worker_Group.staminaDataPreviously = StaminaRules.GetData(Math.Min(fill + PenaltyLag, 1));
        // Two things send the group to rest: a spent bar, or a tier that forces rest even with
        // some stamina left.
        if (!isSpent && !staminaData.isRequestForceRest)
            return true;

        OnSwitchToHealBtnTapInstant();
        return false;
    }

    public void OnSwitchToHealBtnTap()
    {
        BlockPanelTaps();
        // Once the player has used this button, OnOutOfStaminaButtonTap no longer brings up the
        // tutorial for it.
        m_Save.restTutorial = 1;
        Close(KeyClosing);
        CallLater(OnSwitchToHealBtnTapWaited, SwitchToRestDelay);
    }

    public void OnSwitchToHealBtnTapInstant()
    {
        Close(KeyClosing);
        OnSwitchToHealBtnTapWaited();
    }

    public void OnSwitchToHealBtnTapWaited()
    {
        // The delayed call reads the panel's fields as they are when it runs, not as they were at
        // the tap, so both are checked here.
        if (worker_Group == null || worker_Group_Hover == null)
            return;
        worker_Group.isHealingStamina = true;
        // The rest is built from the current step and goes through the same handler as a tapped
        // order. It keeps the automatic setting, so an automatic order leads to an automatic rest,
        // but it never counts as a job resumed from login.
        var rest = new Action_Request(step, worker_Group)
        {
            farmTier = 0,
            isHealing = true,
            hint = null,
        };
        Worker_Group_Hover_onTapToOrder(new(isFromLogin: false, isAutoTap: isFromAutoOrder, worker_Group_Hover, rest));
    }

    public void OnOutOfStaminaButtonTap()
    {
        not_Enough_Cost_Hint!.SetText(Localization.Translate("request_too_tired_hint"), HintLineSeconds);
        // The tutorial comes back on each tap until the player has used the switch button once.
        if (m_Save.restTutorial <= 0)
            objSwitchToRestTutorial.SetActive(true);
    }

    void ShowTiredness(Trade trade, bool isSimulating)
    {
        // Tier ids are one above their index: id 1 gives index 0, for which the hint is hidden
        // unless a decrease is being simulated.
        var tierIndex = staminaData.staminaId - 1;
        txtStaminaHint.Text = StaminaRules.GetStaminaHint(tierIndex);
        if (!isSimulating && tierIndex <= 0)
            objStaminaHint.SetActive(false);

        ShowScenery(isDusk: staminaData.isHealPopUpBubble);
        // A simulated pass follows an accepted order, so the way to switch to rest is not offered
        // then.
        objSwitchToHealButton.SetActive(staminaData.isHealPopUpBubble && !isSimulating);

        // Zip pairs these with IllustratedTrades by position, so both must list the trades in the
        // same order, or a group would show another trade's looks.
        Node[][] looks =
        [
            imgsHeaderBuilderTire,
            imgsHeaderFarmerTire,
            imgsHeaderHarvesterTire,
            imgsHeaderHunterTire,
            imgsHeaderMinerTire,
            imgsHeaderWoodcutterTire,
        ];
        // Each list is visited, so the looks of the trade shown before are put away as well. A
        // tier beyond the last look uses the last: index 5 with four looks shows look 3.
        foreach (var (look, owner) in looks.Zip(IllustratedTrades))
            ShowOnly(look, owner == trade ? Math.Min(tierIndex, look.Length - 1) : -1);
    }

    /// <summary>
    /// Needs both entries in imgsHeaderGrass: 0 for a fresh group, 1 for dusk.
    /// </summary>
    void ShowScenery(bool isDusk) => imgKingActionPanelHeaderGrass.Sprite = IconOf(imgsHeaderGrass[isDusk ? 1 : 0]);

    /// <summary>A trade's name. Its translation may hold a place for a head count.</summary>
    string TitleOf(Trade trade) => Titled(Localization.Translate(TradeTerm(trade)), "");

    /// <summary>The group's head count and its trade, in the form for that many.</summary>
    string TitleOf(Worker_Group group)
    {
        var count = group.workers.Count;
        // The count is used twice: to pick the form of the word, and as the coloured number put
        // into the title.
        return Titled(
            Localization.TranslateCount(TradeTerm(group.worker_Group_Type), count),
            $"<color=#CB7417>{count}</color> "
        );
    }

    string TradeTerm(Trade trade) => m_Database.GetWorkerByType(trade)!.title;

    /// <summary>
    /// With a head count of "3 ", both "{0}miners" and "miners" become "3 miners"; the mark lets a
    /// language put the number elsewhere. A title with {0} goes through string.Format, so any other
    /// brace in it must be doubled.
    /// </summary>
    static string Titled(string title, string headCount) =>
        title.Contains("{0}") ? string.Format(title, headCount) : headCount + title;
}
