namespace Vessagard.Engine;

/// <summary>A rewarded-video network. Every notice arrives on the main thread.</summary>
public interface IAdNetwork
{
    event Action? Initialised;
    event Action<AdNotice>? Noticed;

    void SetKey(string key);
    void Initialise();
    void SetUserConsent(bool hasConsent);
    void SetAgeRestrictedUser(bool isRestricted);
    void SetDoNotSell(bool doNotSell);
    void LoadRewarded(string adUnitId);
    bool IsRewardedReady(string adUnitId);
    void ShowRewarded(string adUnitId);
}
