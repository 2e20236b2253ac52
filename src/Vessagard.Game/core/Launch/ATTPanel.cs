/*
 * Turns a tap on the next button into a static event, which the loading screen answers by opening
 * the terms. The privacy button opens the address held in the settings.
 */
namespace Vessagard.Game;

/// <summary>The tracking-consent panel.</summary>
public class ATTPanel : Component
{
    public const string PrivacyPolicySetting = "urlPrivacyPolicy";

    public Button btnNext = null!;
    public Button btnPrivacy = null!;

    public static event Action? onATTPanelNextBtnTap;

    public static void OpenPrivacyPolicy() => App.OpenUrl(Settings.Get(PrivacyPolicySetting));

    protected override void OnStart()
    {
        btnNext.Clicked += () => onATTPanelNextBtnTap?.Invoke();
        btnPrivacy.Clicked += OpenPrivacyPolicy;
    }
}
