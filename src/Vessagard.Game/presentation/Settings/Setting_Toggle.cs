/*
 * Holds one option as 0 or 1 in the save and keeps its switch and caption in step with it. A tap
 * or the world's start goes through one of the two tap handlers, which store the value and then
 * call the base class; RefreshToggleVisual draws it and raises onToggleTap, which Setting_Panel
 * passes on. With no flag set, Option is null, the switch reads as off and Store writes nothing.
 */
namespace Vessagard.Game;

/// <summary>One stored option. Exactly one of the four flags says which.</summary>
public class Setting_Toggle : Base_Toggle
{
    public bool isSfx;
    public bool isBgm;
    public bool isShake;
    public bool isNotification;

    public event Action? onToggleTap;

    (string Key, string Term, float Value)? Option =>
        isSfx ? (Pref_Key.Sfx, "setting_panel_sfx", m_Save.sfxVol)
        : isBgm ? (Pref_Key.Bgm, "setting_panel_bgm", m_Save.bgmVol)
        : isShake ? (Pref_Key.Shake, "setting_panel_shake", m_Save.isShake)
        : isNotification ? (Pref_Key.Notification, "setting_panel_notification", m_Save.isNotification)
        : null;

    /// <summary>
    /// Only exactly 1 counts as on; a saved sound volume of 0.5 reads as off, and
    /// World_Controller_onInit then stores 0 if the key exists.
    /// </summary>
    bool IsOn => Option?.Value == 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        World_Controller.onInit += World_Controller_onInit;
    }

    /// <summary>
    /// The on button is the one shown while the option is on, so tapping it stores 0.
    /// </summary>
    public override void OnToggleOnButtonTap()
    {
        Store(0);
        base.OnToggleOnButtonTap();
    }

    public override void OnToggleOffButtonTap()
    {
        Store(1);
        base.OnToggleOffButtonTap();
    }

    public override void RefreshToggleVisual()
    {
        objsToggleOn.SetActive(IsOn);
        objsToggleOff.SetActive(!IsOn);
        onToggleTap?.Invoke();
    }

    /// <summary>The game sends no notifications, so that option is not offered.</summary>
    public override void SetActiveToggle() => objsToggle.SetActive(!isNotification);

    public override void RefreshToggleText()
    {
        if (txtToggleStatus != null && Option is { } option)
            txtToggleStatus.Text =
                Localization.Translate(option.Term) + ":" + Localization.Translate(IsOn ? "toggle_on" : "toggle_off");
    }

    /// <summary>Stores, draws and announces the option as it stands. One that was never set is on.</summary>
    public void World_Controller_onInit()
    {
        SetActiveToggle();
        if (Option is { } option && (IsOn || !Prefs.Has(option.Key)))
            OnToggleOffButtonTap();
        else
            OnToggleOnButtonTap();
    }

    void Store(int value)
    {
        if (isSfx)
            m_Save.sfxVol = value;
        else if (isBgm)
            m_Save.bgmVol = value;
        else if (isShake)
            m_Save.isShake = value;
        else if (isNotification)
            m_Save.isNotification = value;
    }
}
