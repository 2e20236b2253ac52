/*
 * Leads from the question to the confirmation. Connect only sends the login request; the page
 * changes when FacebookController reports success, and until then the question stays up.
 */
namespace Vessagard.Game;

/// <summary>Asks the player to connect an account, and says so once it is connected.</summary>
public class FacebookConnectPanel : Base_Panel
{
    public static FacebookConnectPanel Instance = null!;

    public Node objFacebookConnect = null!;
    public Node objFacebookConnected = null!;
    public Button btnConnect = null!;
    public Button btnCancel = null!;
    public Button btnOkay = null!;

    public delegate void OnFacebookConnected(Node node);

    /// <summary>Carries the OK button, from which the login reward flies.</summary>
    public static event OnFacebookConnected? onFacebookConnected;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        btnConnect.Clicked += OnConnectButtonTap;
        btnCancel.Clicked += OnCancelButtonTap;
        btnOkay.Clicked += OnOkayButtonTap;
        FacebookController.onLoginSuccess += FacebookController_onLoginSuccess;
    }

    public override void OnShowPanel()
    {
        base.OnShowPanel();
        // Each opening starts with the question, even if the confirmation was showing when the
        // panel was last closed.
        ShowView(isConnected: false);
    }

    public void OnConnectButtonTap() => FacebookController.Instance.RequestLogin();

    public void OnCancelButtonTap() => HidePanel();

    public void OnOkayButtonTap()
    {
        HidePanel();
        // Raised by the OK button and not by the login itself, so listeners hear of the connection
        // only after the player has confirmed it.
        onFacebookConnected?.Invoke(btnOkay.Node);
    }

    /// <summary>
    /// The event is static, so a login requested elsewhere turns the page too.
    /// </summary>
    void FacebookController_onLoginSuccess() => ShowView(isConnected: true);

    void ShowView(bool isConnected)
    {
        objFacebookConnect.SetActive(!isConnected);
        objFacebookConnected.SetActive(isConnected);
    }
}
