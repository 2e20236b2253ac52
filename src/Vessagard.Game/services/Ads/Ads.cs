/*
 * Loads and shows rewarded videos through an ad network and reports back by callback and static
 * event. OnCreate subscribes before OnStart initialises the network, so the event that triggers
 * the first load is not missed. ShowVideoAds freezes time, and either Report or a closing notice
 * sets it running again. After a video closes or fails to show, OnAdNotice loads the next.
 */
namespace Vessagard.Game;

/// <summary>
/// The one gateway to rewarded videos. It keeps a video loaded, freezes the game while one plays, and tells the
/// caller whether the reward was earned.
/// </summary>
public class Ads : Component
{
    const int LongestRetryExponent = 6;

    public static Ads Instance = null!;

    public IAdNetwork network = null!;
    public bool isAdsDisplaying;
    public string sdkKey = "";
    public string adUnitIdAndroid = "";
    public string adUnitIdiOS = "";
    public int retryAttempt;
    public bool isVideoAdsReady;
    public bool isAdsLoading;
    Action<bool>? videoAdsCallback;

    public delegate void OnVideoAdsCallback(bool isSuccess);

    /// <summary>The outcome of every attempt, but for a video that was closed early or failed to show.</summary>
    public static event OnVideoAdsCallback? onVideoAdsCallback;

    public string adUnitId => IsAndroidOrEditor ? adUnitIdAndroid : adUnitIdiOS;

    static bool IsAndroidOrEditor => App.Platform == AppPlatform.Android || App.IsEditor;

    protected override void OnCreate()
    {
        Instance = this;
        isVideoAdsReady = false;
        network.Initialised += LoadRewardedAd;
        network.Noticed += OnAdNotice;
    }

    protected override void OnStart()
    {
        network.SetKey(sdkKey);
        network.Initialise();
        network.SetUserConsent(false);
        network.SetAgeRestrictedUser(false);
        network.SetDoNotSell(true);
    }

    protected override void OnDestroy()
    {
        network.Initialised -= LoadRewardedAd;
        network.Noticed -= OnAdNotice;
    }

    public void LoadRewardedAd()
    {
        if (isAdsLoading)
            return;
        isVideoAdsReady = false;
        isAdsLoading = true;
        network.LoadRewarded(adUnitId);
    }

    public void ShowVideoAds(Action<bool>? callback = null)
    {
        Time.Scale = 0;
        videoAdsCallback = callback;

        // A debug build outside Android and the editor grants the reward at once, with no video.
        if (App.IsDebugBuild && !IsAndroidOrEditor)
        {
            Report(true);
        }
        else if (isVideoAdsReady && network.IsRewardedReady(adUnitId))
        {
            isAdsDisplaying = true;
            network.ShowRewarded(adUnitId);
        }
        else
        {
            ExplainMissingAd();
            Report(false);
        }
    }

    void ExplainMissingAd()
    {
        // On a false answer there is neither a toast nor a new load, but ShowVideoAds still
        // reports false to the caller.
        if (!Network_Notice.Require())
            return;
        Not_Enough_Cost.Instance.ShowToastMessage(Localization.Translate("toast_ad_not_ready"));
        LoadRewardedAd();
    }

    void Report(bool isSuccess)
    {
        // Time runs again before the listeners are called, so they do not start out in a frozen
        // game.
        Time.Scale = 1;
        videoAdsCallback?.Invoke(isSuccess);
        onVideoAdsCallback?.Invoke(isSuccess);
    }

    void OnAdNotice(AdNotice notice)
    {
        switch (notice)
        {
            case AdNotice.Loaded:
                retryAttempt = 0;
                isVideoAdsReady = true;
                isAdsLoading = false;
                break;
            case AdNotice.LoadFailed:
                isAdsLoading = false;
                retryAttempt++;
                // The delay doubles with each failure in a row: 2, 4, 8 and so on, staying at 64
                // from the sixth because the exponent is capped.
                CallLater(LoadRewardedAd, 1 << Math.Min(LongestRetryExponent, retryAttempt));
                break;
            // A video closed early gets no Report from here, which is why time is restored in this
            // case too.
            case AdNotice.Hidden or AdNotice.DisplayFailed:
                Time.Scale = 1;
                isAdsDisplaying = false;
                LoadRewardedAd();
                break;
            case AdNotice.RewardReceived:
                isAdsDisplaying = false;
                Report(true);
                break;
        }
    }
}
