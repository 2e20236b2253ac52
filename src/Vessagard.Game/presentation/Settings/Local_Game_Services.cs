namespace Vessagard.Game;

/// <summary>Stands in for a phone's game services, with a prompt of its own. No account is involved.</summary>
public class Local_Game_Services : Base_Panel, IGameServices
{
    const string SignedInKey = "localGameServicesSignedIn";

    public Button btnSignIn = null!;
    public Button btnCancel = null!;

    Action<bool>? pendingAnswer;

    public bool IsSignedIn => Prefs.GetInt(SignedInKey, 0) == 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnSignIn.Clicked += () => Answer(true);
        btnCancel.Clicked += () => Answer(false);
    }

    public void SignIn(Action<bool> answered)
    {
        if (pendingAnswer != null)
            return;
        pendingAnswer = answered;
        ShowPanel(SfxOpen);
    }

    void Answer(bool isAccepted)
    {
        if (isAccepted)
            Prefs.SetInt(SignedInKey, 1);

        // The settings panel is still open underneath, so the HUD must not start to hide.
        HidePanel(isNotSendEvent: true);
        pendingAnswer?.Invoke(isAccepted);
        pendingAnswer = null;
    }
}
