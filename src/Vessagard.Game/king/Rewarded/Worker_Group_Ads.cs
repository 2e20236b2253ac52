namespace Vessagard.Game;

/// <summary>A group's offer to work for a video, and the countdown bar on its bubble.</summary>
public class Worker_Group_Ads : Game_Component
{
    /// <summary>The contents of a rewarded request, as analytics name it.</summary>
    public const string RequestContents = "rewardedRequest";

    public delegate void OnRewardedRequestPop(
        string workerType,
        string requestContents,
        int requestOrder,
        int currentWorkerAmount
    );

    /// <summary>The trade, the contents, the running request number and the number of workers.</summary>
    public static event OnRewardedRequestPop? onRewardedRequestPop;
    public static event Action<Worker_Group>? onTimeOut;

    public Node objAdsFillBar = null!;
    public Image imgAdsFillAmount = null!;
    public bool isAdsUsable;
    public float adsTimeOut;
    public float adsTimeOutMax;
    public Worker_Group worker_Group = null!;
    public Animator_Controller? animator_Controller;

    public float GetFillAmount => adsTimeOut / adsTimeOutMax;

    public bool IsLive => isAdsUsable && adsTimeOut > 0;

    public void UseAdsRequest()
    {
        isAdsUsable = true;
        adsTimeOut = adsTimeOutMax = m_Tuning.rewardedRequestTimeOut;
        objAdsFillBar.SetActive(true);
        onRewardedRequestPop?.Invoke(
            worker_Group.worker_Group_Type.ToString(),
            RequestContents,
            m_Save.requestOrder,
            m_WorldData.save_Workers.GetWorkerCount
        );
        if (animator_Controller != null)
            animator_Controller.Run();
    }

    protected override void OnUpdate()
    {
        if (IsLive)
        {
            Countdown(ref adsTimeOut);
            imgAdsFillAmount.FillAmount = GetFillAmount;
        }
        else if (isAdsUsable)
        {
            isAdsUsable = false;
            objAdsFillBar.SetActive(false);
            onTimeOut?.Invoke(worker_Group);
        }
    }
}
