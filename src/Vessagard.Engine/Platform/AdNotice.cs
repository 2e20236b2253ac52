namespace Vessagard.Engine;

/// <summary>What an ad network reports about a rewarded video.</summary>
public enum AdNotice
{
    Loaded,
    LoadFailed,
    Displayed,
    Clicked,
    RevenuePaid,
    Hidden,
    DisplayFailed,
    RewardReceived,
}
