/*
 * Runs the rating dialog, from the first question to the store's review flow or a support mail.
 * The five-star button starts Review, which requests and launches the flow step by step, while
 * OpenRatingPageUnlessReviewed runs beside it and may open the rating page instead. The other
 * button switches to the feedback page, whose send button writes the mail and closes the panel.
 * ClosePanel raises onReviewmanPanelSetActive with false, which makes the controller send a
 * waiting visitor away.
 */
using System.Net;
using System.Runtime.InteropServices;

namespace Vessagard.Game;

/// <summary>Asks for a rating. Five stars start the store's review flow; anything less leads to a support mail.</summary>
public class ReviewManPanel : Base_Panel
{
    const string ProductName = "Vessagard";
    const string MailFrame = "--------DO NOT DELETE!--------";
    const float CheckDelay = 0.75f;
    const float ShortestReviewAbsence = 0.7f;

    public static ReviewManPanel Instance = null!;

    public IReviewService reviewService = null!;
    public Button btnClose = null!;
    public Button btn5Star = null!;
    public Button btnNo5Star = null!;
    public Node objRateUsPanel = null!;
    public Node objEmailUsPanel = null!;
    public Animator animEmailUsPanel = null!;
    public Button btnSendFeedback = null!;
    public Button btnOkayFeedback = null!;

    Routine? reviewRoutine;
    Routine? checkRoutine;
    /// <summary>
    /// Both times stay 0 until the focus first changes. Resume minus pause gives the length of the
    /// last completed absence.
    /// </summary>
    float _onPauseTime;
    float _onResumeTime;

    public delegate void OnReviewmanPanelSetActive(bool isActive);

    public static event OnReviewmanPanelSetActive? onReviewmanPanelSetActive;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        Touch_Tap.onReviewmanTap += Touch_Tap_onReviewmanTap;
        btnClose.Clicked += OnCloseButtonTap;
        btn5Star.Clicked += On5StarButtonTap;
        btnNo5Star.Clicked += OnNo5StarButtonTap;
        btnSendFeedback.Clicked += OnSendFeedbackButtonTap;
        btnOkayFeedback.Clicked += OnOkayFeedbackButtonTap;
    }

    protected override void OnAppFocus(bool hasFocus)
    {
        if (hasFocus)
            _onResumeTime = Time.RealNow;
        else
            _onPauseTime = Time.RealNow;
    }

    public void OnReviewManBubbleTap()
    {
        // The feedback page may still be active from the last time, so the panel is always put
        // back to the rating page here.
        ShowPanel();
        SwitchToRateUsPanel();
    }

    public void SwitchToRateUsPanel()
    {
        objRateUsPanel.SetActive(true);
        objEmailUsPanel.SetActive(false);
    }

    public void SwitchToFeedbackPanel()
    {
        objRateUsPanel.SetActive(false);
        objEmailUsPanel.SetActive(true);
        animEmailUsPanel.Play("Show");
    }

    public void ClosePanel()
    {
        BlockPanelTaps();
        SFX_Controller.Instance.PlayRequestDecline();
        HidePanel();
        onReviewmanPanelSetActive?.Invoke(false);
    }

    public void EmailUs()
    {
        string subject = "Support: " + ProductName;
        string body =
            $"\n{MailFrame}\n \nUTC Time:{Clock.UtcNow}\nGame:{ProductName}\nVersion:{App.Version}"
            + $"\nReference ID:{App.DeviceId}\n{RuntimeInformation.OSDescription}\n \n{MailFrame}\n";
        // Subject and body are escaped one by one, because the line breaks in the body, or an
        // ampersand, would otherwise break up the query.
        Web_Page.Mail(Settings.Get("supportEmail"), $"subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");
    }

    /// <summary>Form encoding, but with spaces as %20: mail programs show a plus sign as it stands.</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    void Touch_Tap_onReviewmanTap(Node tapped) => OnReviewManBubbleTap();

    void OnCloseButtonTap() => ClosePanel();

    void OnOkayFeedbackButtonTap() => ClosePanel();

    void OnNo5StarButtonTap() => SwitchToFeedbackPanel();

    void OnSendFeedbackButtonTap()
    {
        EmailUs();
        ClosePanel();
    }

    void On5StarButtonTap() => RestartRoutine(ref reviewRoutine, Review());

    IEnumerator<Wait> Review()
    {
        // The check is a routine of its own, so it goes on when Review stops early at an error,
        // and can still open the rating page.
        RestartRoutine(ref checkRoutine, OpenRatingPageUnlessReviewed());

        var request = reviewService.RequestFlow();
        yield return Wait.For(Completion(request));
        // After an error the panel stays open and isReview5Star stays unset, so the player can tap
        // again.
        if (request.Error != ReviewError.NoError)
            yield break;
        yield return Wait.Frame;

        var launch = reviewService.LaunchFlow(request);
        yield return Wait.For(Completion(launch));
        if (launch.Error != ReviewError.NoError)
            yield break;
        yield return Wait.Frame;

        // This is set once the flow ends without an error, which does not prove that a review was
        // written. From then on SpawnReviewMan refuses to bring the visitor.
        m_Save.isReview5Star = true;
        ClosePanel();
    }

    /// <summary>
    /// Looks at the step once a frame until it is done, then logs its result, also when that is
    /// NoError. Callers must still check Error themselves.
    /// </summary>
    static IEnumerator<Wait> Completion(ReviewStep step)
    {
        while (!step.IsDone)
            yield return Wait.Frame;
        Log.Info(step.Error.ToString());
    }

    // A store may decline to show its review without saying so. Having been away a while is the only sign that it did show.
    IEnumerator<Wait> OpenRatingPageUnlessReviewed()
    {
        yield return Wait.Seconds(CheckDelay * Debugger.speedChange);
        // If the focus never changed, 0 - 0 is less than 0.7 and the page opens.
        if (_onResumeTime - _onPauseTime < ShortestReviewAbsence * Debugger.speedChange)
            reviewService.OpenRatingPage();
    }
}
