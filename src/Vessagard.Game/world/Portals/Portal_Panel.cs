/*
 * Runs the world map: choosing a world, spending a token on it and starting the warp. The HUD
 * button and the portal open the same map; a tap on an island then leads to a toast, to the unlock
 * view or, after a delay, to the warp. The chosen world travels between these steps in
 * minimapSelected, which must be set before the unlock view is refreshed or the warp begins. The
 * animators' "key" value plays a view in or out.
 */
namespace Vessagard.Game;

/// <summary>The world map, with its second view for spending a token on a locked world.</summary>
public partial class Portal_Panel : Base_Panel
{
    const int TokensPerWorld = 1;
    const int KeyIn = 0;
    const int KeyOut = 1;
    const float Beat = 0.5f;
    const float CloseSeconds = 1;
    const float UntilTheSceneIsGone = 9999;
    const float WarpBlockSeconds = 5;

    // The map also shows the world after the last, which is still to come.
    static int LastWorld => World_Layout.Names.Count - 1;

    public Portal_Data minimapSelected = null!;
    public Animator animBackground = null!;
    public Node objMiniMapPanel = null!;
    public Node objUnlockPanel = null!;
    public Button btnMinimapClose = null!;
    public List<Portal_Item> portal_Items = [];
    public Node objUnlockNotEnough = null!;
    public Label txtTargetUnlockWorldName = null!;
    public Image imgTargetWorld = null!;
    public Label txtTokens = null!;
    public Button btnUnlock = null!;
    public Button btnUnlockClose = null!;
    public Animator animScroll = null!;
    public Animator animBuyPanel = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Portal_UI.onWorldButtonTap += Portal_UI_onWorldButtonTap;
        Portal.onPortalTap += Portal_onPortalTap;
        Portal_Item.onPortalMinimapTap += Portal_Item_onPortalMinimapTap;
        // The flag is static and outlives the scene that set it, so each new panel has to reset
        // it.
        isWarping = false;
        btnMinimapClose.Clicked += OnMinimapCloseButtonTap;
        btnUnlock.Clicked += OnUnlockButtonTap;
        btnUnlockClose.Clicked += OnUnlockCloseButtonTap;
    }

    public void Portal_onPortalTap() => Portal_UI_onWorldButtonTap();

    public void Portal_UI_onWorldButtonTap()
    {
        ShowPanel(SfxOpen);
        OpenMiniMapPanel();
        animBackground.Play("Fade In");
        // Marks the unlocked worlds as seen and fires the seen count, which clears the red dot.
        m_Save.portal_Inventory.SeenAll();
        animScroll.SetInt("key", KeyIn);
    }

    public void OpenMiniMapPanel()
    {
        objMiniMapPanel.SetActive(true);
        objUnlockPanel.SetActive(false);
        txtTokens.Text = m_Save.portalToken.ToString();
        // No destination is chosen yet, so -1 lets the marks follow the save.
        RefreshAllMiniMapItem(-1);
    }

    public void RefreshAllMiniMapItem(int currentWorld)
    {
        foreach (var item in portal_Items)
            item.Refresh(currentWorld);
    }

    public void Portal_Item_onPortalMinimapTap(Portal_Data portalData, bool isLocked)
    {
        BlockPanelTaps(Beat);
        // With three world names the last index is 2, so the island with index 3 gives only a
        // toast and leaves minimapSelected alone.
        if (portalData.worldIndex > LastWorld)
        {
            Toast("portal_coming_soon");
            SFX_Controller.Instance.PlayNotEnough();
            return;
        }

        minimapSelected = portalData;
        if (portalData.worldIndex == m_Save.currentWorld)
        {
            Toast("portal_current_world");
            SFX_Controller.Instance.PlayWorkerResponse(Vector3.Zero);
        }
        else if (isLocked)
        {
            OpenUnlockPanel();
        }
        else
        {
            // Two waits of half a second pass before the warp begins. A tap in between could
            // change minimapSelected, so taps are blocked for far longer than that.
            BlockPanelTaps(UntilTheSceneIsGone);
            // Marks the destination ahead of time; the save keeps the old world until LoadSceneNow
            // changes it.
            RefreshAllMiniMapItem(portalData.worldIndex);
            CallLater(OnMinimapTapPhase2, Beat);
        }
    }

    public void OnMinimapTapPhase2() => CallLater(OnWarpButtonTap, Beat);

    /// <summary>
    /// Reached by two ways: after the delays for a world already unlocked, and at once after a
    /// token is spent.
    /// </summary>
    public void OnWarpButtonTap()
    {
        BlockPanelTaps(WarpBlockSeconds);
        SFX_Controller.Instance.PlayRequestAccept();
        RefreshAllMiniMapItem(minimapSelected.worldIndex);
        StartRoutine(LoadSceneNow());
    }

    public void OpenUnlockPanel()
    {
        SFX_Controller.Instance.PlayRequestPanelOpen();
        objMiniMapPanel.SetActive(false);
        objUnlockPanel.SetActive(true);
        RefreshUnlockPanel();
        animBuyPanel.SetInt("key", KeyIn);
    }

    public void RefreshUnlockPanel()
    {
        txtTargetUnlockWorldName.Text = string.Format(
            Localization.Translate("portal_unlock_sentence"),
            TokensPerWorld,
            minimapSelected.m_Name
        );
        imgTargetWorld.Sprite = minimapSelected.mapIllustration;
        objUnlockNotEnough.SetActive(m_Save.portalToken < TokensPerWorld);
    }

    public void OnUnlockButtonTap()
    {
        // RefreshUnlockPanel only shows a message when tokens are short and does not disable the
        // button, so the count is checked again here.
        if (m_Save.portalToken < TokensPerWorld)
        {
            Toast("portal_need_token");
            return;
        }

        m_Save.portalToken -= TokensPerWorld;
        // Unlock does nothing for a world without a record, so AddData has to come first. It
        // leaves an existing record as it is, such as that of an explored world.
        m_Save.portal_Inventory.AddData(minimapSelected.worldIndex);
        m_Save.portal_Inventory.Unlock(minimapSelected.worldIndex);
        // LoadSceneNow saves the game, so the spent token and the unlock are stored along with the
        // new current world.
        OnWarpButtonTap();
    }

    public void OnUnlockCloseButtonTap()
    {
        BlockPanelTaps();
        SFX_Controller.Instance.PlayRequestDecline();
        animBuyPanel.SetInt("key", KeyOut);
        // The wait outlasts the card's exit clip of 0.3 seconds; OpenMiniMapPanel switches the
        // card off and would cut the clip short.
        CallLater(OpenMiniMapPanel, Beat);
    }

    public void OnMinimapCloseButtonTap()
    {
        BlockPanelTaps();
        SFX_Controller.Instance.PlayRequestDecline();
        HidePanel(isUsingShowReverseToHide: true, timer: CloseSeconds);
        animBackground.Play("Fade Out");
        animScroll.SetInt("key", KeyOut);
    }

    static void Toast(string term) => Not_Enough_Cost.Instance.Show(Localization.Translate(term));
}
