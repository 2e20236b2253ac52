namespace Vessagard.Game;

/// <summary>Decides when the HUD's two bars show: input brings them in, and they slide out again when left alone.</summary>
public class Lower_Panel : Game_Component
{
    public enum PanelControl
    {
        None,
        Both,
        Upper,
        Lower,
    }

    public const int KeyShown = 1;
    public const int KeyHidden = 0;
    public const int KeyAway = -1;

    public static Lower_Panel Instance = null!;

    public bool isPrintDebug;
    public bool isUpperBarOpen;
    public Animator animator = null!;
    public Animator animatorUpper = null!;
    public Image[] imgsWoodPanel = [];
    public Node[] objChilds = [];
    public Node settingButtonObj = null!;
    public bool isLowerPanelEnabled;

    /// <summary>Where rewards land. These do not slide, so a reward can aim at a bar that is still coming in.</summary>
    public Node objLandingMarks = null!;

    Routine? autoHideRoutine;
    bool wasScreenHeld;

    /// <summary>No bar shows before the first collect.</summary>
    bool HasCollected => m_Save.isShowUpperPanelFirstTime != 0;

    bool IsAnyButtonActive => objChilds.Any(child => child.ActiveSelf);

    /// <summary>Something other than the village has the screen, and the bars wait until it lets go.</summary>
    static bool IsScreenHeld =>
        Base_Panel.IsAnyShown || Cutscene.isUsing || Museum.isUsing || Play_Scene_Controller.isCameraZoomWorldSwitching;

    protected override void OnCreate()
    {
        if (Instance == null)
            Instance = this;
        Touch_Camera.onDrag += Touch_Camera_onDrag;
        Touch_Tap.onAnyTap += Touch_Tap_onAnyTap;
        Base_Panel.onShowPanel += Base_Panel_onShowPanel;
        Base_Panel.onHidePanel += Base_Panel_onHidePanel;
        Cutscene.onEndCutscene += Cutscene_onEndCutscene;
    }

    /// <summary>
    /// Whatever took the screen (a panel, a cut scene, the museum, a world switch), the bars come back when it lets
    /// go: none of those paths has to remember to bring them.
    /// </summary>
    protected override void OnUpdate()
    {
        var isHeld = IsScreenHeld;
        if (wasScreenHeld && !isHeld)
            OnScreenLetGo();
        wasScreenHeld = isHeld;
    }

    public void ShowUpperBarForFirstTime()
    {
        Trace("ShowUpperBarForFirstTime #1");
        if (isUpperBarOpen)
            return;

        Trace("ShowUpperBarForFirstTime #2");
        m_Save.isShowUpperPanelFirstTime = 1;
        ShowMenuBar(PanelControl.Both);
    }

    /// <summary>Brings the lower bar into use once it has a button and the shop or the portal is unlocked.</summary>
    public void UpdateWoodPanel()
    {
        Trace("UpdateWoodPanel #1");
        if (isLowerPanelEnabled)
            return;

        Trace("UpdateWoodPanel #2");
        isLowerPanelEnabled =
            IsAnyButtonActive
            && (IsUnlocked(Unlock_List.Unlock_Type.iap) || IsUnlocked(Unlock_List.Unlock_Type.portal));
        ShowWood(isLowerPanelEnabled);
        ShowMenuBar(isLowerPanelEnabled ? PanelControl.Both : PanelControl.Upper);
    }

    public void ForceHide()
    {
        Trace("ForceHide");
        HideMenuBar(PanelControl.Both);
    }

    public void ShowMenuBar(PanelControl panelControl = PanelControl.None)
    {
        Trace("ShowMenuBar #1");
        if (Museum.isUsing || Play_Scene_Controller.isCameraZoomWorldSwitching || !HasCollected)
            return;

        Trace("ShowMenuBar #2");
        if (isLowerPanelEnabled)
            MoveLowerBar(panelControl, KeyShown);
        MoveUpperBar(panelControl, KeyShown);
        isUpperBarOpen = true;
        if (!IsAnyButtonActive && !settingButtonObj.ActiveSelf)
            ShowWood(false);
        RestartAutoHide();
    }

    public void HideMenuBar(PanelControl panelControl = PanelControl.None)
    {
        Trace("HideMenuBar #1");
        if (!HasCollected)
            return;

        Trace("HideMenuBar #2");
        MoveLowerBar(panelControl, KeyHidden);
        MoveUpperBar(panelControl, KeyHidden);
        isUpperBarOpen = false;
    }

    public void Dailyman_Controller_onUnlock(string unlockFeature) => UpdateWoodPanel();

    void MoveLowerBar(PanelControl panelControl, int key)
    {
        if (panelControl is PanelControl.Both or PanelControl.Lower)
            animator.SetInt("key", key);
    }

    void MoveUpperBar(PanelControl panelControl, int key)
    {
        if (panelControl is not (PanelControl.Both or PanelControl.Upper))
            return;
        animatorUpper.SetInt("key", key);
        objLandingMarks.SetActive(key == KeyShown);
    }

    bool IsUnlocked(Unlock_List.Unlock_Type type) =>
        m_ScriptableObjectHolder.m_UnlockList.GetData(type) is { } row
        && m_Save.unlockedFeatures.Contains(row.unlockFeature);

    void ShowWood(bool isShown)
    {
        foreach (var image in imgsWoodPanel)
            image.Enabled = isShown;
    }

    void RestartAutoHide()
    {
        if (Node.ActiveInScene)
            RestartRoutine(ref autoHideRoutine, HideWhenIdle());
    }

    IEnumerator<Wait> HideWhenIdle()
    {
        yield return Wait.Seconds(m_Tuning.timeToHideMenu);
        HideMenuBar(PanelControl.Both);
    }

    void Touch_Tap_onAnyTap(Vector3 pos) => ShowMenuBar(PanelControl.Both);

    void Touch_Camera_onDrag(bool isDragging, PanelControl panelControl)
    {
        if (!isDragging)
            return;
        if (Camera_Follow_Target.Instance != null)
            Camera_Follow_Target.Instance.UnfollowTarget();
        ShowMenuBar(panelControl);
    }

    void OnScreenLetGo()
    {
        ShowMenuBar(PanelControl.Both);
        // In automatic-order play the bars stay up until the next input starts their countdown.
        if (m_Tuning.isAutomaticOrder)
            StopRoutine(autoHideRoutine);
    }

    void Base_Panel_onShowPanel() => StopRoutine(autoHideRoutine);

    void Base_Panel_onHidePanel()
    {
        if (!m_Tuning.isAutomaticOrder)
            RestartAutoHide();
    }

    void Cutscene_onEndCutscene()
    {
        isUpperBarOpen = false;
        if (HasCollected)
            return;
        animator.SetInt("key", KeyAway);
        animatorUpper.SetInt("key", KeyAway);
    }

    void Trace(string step)
    {
        if (isPrintDebug)
            Log.Info("Lower panel >> " + step);
    }
}
