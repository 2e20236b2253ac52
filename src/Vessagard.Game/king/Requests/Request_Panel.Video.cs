/*
 * Lets a request be accepted by watching a video instead of paying, keeps the offer's countdown
 * bars current and reports how the offer fares.
 */
namespace Vessagard.Game;

public partial class Request_Panel
{
    public Button btnActionRewardedRequest = null!;
    public Image[] imgRewardedRequestFillAmount = [];

    protected override void OnUpdate()
    {
        if (worker_Group == null || !worker_Group.worker_Group_Ads.IsLive)
            return;
        foreach (var fill in imgRewardedRequestFillAmount)
            fill.FillAmount = worker_Group.worker_Group_Ads.GetFillAmount;
    }

    public void SetActiveAllRewardedRequest(bool isActive)
    {
        if (isActive)
            ReportRewarded(onRewardedRequestView);
        btnActionRewardedRequest.Node.SetActive(isActive);
    }

    public void OnActionYesBtnTapRewarded() => Ads.Instance.ShowVideoAds(OnActionYesBtnTapRewardedSuccess);

    public void OnActionYesBtnTapRewardedSuccess(bool isSuccess)
    {
        if (!isSuccess)
            return;
        // The price must be emptied before the ordinary Yes handler runs, so that it finds nothing
        // to charge.
        costs = [];
        OnActionYesBtnTap();
        ReportRewarded(onRewardedRequestYes);
    }

    public void Worker_Group_Ads_onTimeOut(Worker_Group worker_Group)
    {
        // The event is static and reports other groups' offers too; the field needs "this" because
        // the parameter hides it.
        if (worker_Group == this.worker_Group)
            SetActiveAllRewardedRequest(false);
    }

    void ReportRewarded(OnRewardedRequestAnalytic? moment)
    {
        // Newcomers and explorers have no group, so nothing is reported for them.
        if (worker_Group != null)
            moment?.Invoke(
                worker_Group.worker_Group_Type.ToString(),
                Worker_Group_Ads.RequestContents,
                m_Save.requestOrder,
                WorkerCount
            );
    }
}
