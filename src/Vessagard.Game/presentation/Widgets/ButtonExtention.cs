namespace Vessagard.Game;

/// <summary>Gives the button on its node a cool-down after each click, and lock and notification marks.</summary>
public class ButtonExtention : Component
{
    public bool disableGraphicOnCoolDown;
    public float coolDownDuration = 0.5f;
    public bool isLocked;
    public Node[] lockObjects = [];
    public bool isNotificationOn;
    public Node[] notificationsObjects = [];

    Button? thisButton;

    public Button ThisButton => thisButton ??= Get<Button>()!;

    protected override void OnStart()
    {
        ThisButton.Clicked += OnClickButton;
        ToggleNotifications(isNotificationOn);
        ToggleLocks(isLocked);
    }

    // A cool-down dies with its panel, so the button is made whole when it comes back.
    protected override void OnEnable() => SetReady(true);

    protected override void OnDisable() => ThisButton.Interactable = true;

    public void ToggleNotifications(bool on)
    {
        isNotificationOn = on;
        notificationsObjects.SetActive(on);
    }

    public void ToggleLocks(bool on)
    {
        isLocked = on;
        lockObjects.SetActive(on);
    }

    public void OnClickButton()
    {
        if (Node.ActiveInScene)
            StartRoutine(CoolDown());
    }

    IEnumerator<Wait> CoolDown()
    {
        SetReady(false);
        yield return Wait.Seconds(coolDownDuration);
        SetReady(true);
    }

    void SetReady(bool isReady)
    {
        if (disableGraphicOnCoolDown && ThisButton.TargetGraphic != null)
            ThisButton.TargetGraphic.Enabled = isReady;
        ThisButton.Interactable = isReady;
    }
}
