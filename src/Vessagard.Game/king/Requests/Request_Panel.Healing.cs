/*
 * Fills in and answers the panel's request for a group to heal or rest. ParseHealingData picks the
 * hurt or the resting view by IsResting, gathers houses as targets, and only then works out the
 * hint, the finishing time and the cost. Accepting closes the panel before the group is sent off;
 * declining also takes back the group's healing mark. All of it needs worker_Group to be set.
 */
namespace Vessagard.Game;

public partial class Request_Panel
{
    /// <summary>An empty bar would read as a missing one.</summary>
    const float LeastStaminaShown = 0.15f;

    public Node objHealingGroup = null!;
    public Node objRestingGroup = null!;
    public Image imgHurtWorker = null!;
    public Label txtRestingWorkerCount = null!;
    public Node objRestingHeaderHarvester = null!;
    public Node objRestingHeaderMiner = null!;
    public Node objRestingHeaderWoodcutter = null!;
    public Node objRestingHeaderBuilder = null!;
    public Node objRestingHeaderFarmer = null!;
    public Node objRestingHeaderHunter = null!;
    public Image imgCurrentStaminaFillAmount = null!;
    public Button btnHealingNo = null!;
    public Button btnHealingYes = null!;
    public Button btnHealingYesFree = null!;
    public Button btnHealingYesNotEnough = null!;

    public void ParseHealingData()
    {
        objHealingGroup.SetActive(!IsResting);
        objRestingGroup.SetActive(IsResting);
        imgHurtWorker.Sprite = m_Database.GetWorkerByType(worker_Group!.worker_Group_Type)!.illustrationClass;
        ShowScenery(isDusk: IsResting);
        if (IsResting)
            ShowRestingGroup(worker_Group!);

        OnSetTargetResource();
        // The hint reads the houses that OnSetTargetResource has just gathered, so it must come
        // after that call.
        hint = holdingResources.Count > 0 ? null : "bubble_need_more_house";
        OnSetFinishIn();
        OnSetCost(false);
        CheckCost();
        SetTextRequestReward(false);
    }

    public void OnHealingYesBtnTap()
    {
        BlockPanelTaps();
        SFX_Controller.Instance.PlayRequestAccept();
        CloseAsAccepted();
        worker_Group!.ReturnIdlePosition();
        Cut_In_Action_Yes_onActionYesCutInEnd();
    }

    public void OnHealingNoBtnTap()
    {
        CloseAsDeclined();
        // OnSwitchToHealBtnTapWaited sets this mark before the request opens, so a refusal has to
        // clear it again.
        worker_Group!.isHealingStamina = false;
        Release(worker_Group);
    }

    void ShowRestingGroup(Worker_Group group)
    {
        txtRestingWorkerCount.Text = TitleOf(group);
        // A group at 0.05 is drawn at 0.15, while one at 0.6 is drawn as it is.
        imgCurrentStaminaFillAmount.FillAmount = Math.Max(LeastStaminaShown, group.stamina.GetStaminaLeftFillAmount);
        // These headers must stand in the order of IllustratedTrades, because the position found
        // there picks the header here. A trade that is not listed there gives -1, the same value
        // ShowTiredness passes for a trade's looks that are not wanted.
        ShowOnly(
            [
                objRestingHeaderBuilder,
                objRestingHeaderFarmer,
                objRestingHeaderHarvester,
                objRestingHeaderHunter,
                objRestingHeaderMiner,
                objRestingHeaderWoodcutter,
            ],
            Array.IndexOf(IllustratedTrades, group.worker_Group_Type)
        );
    }
}
