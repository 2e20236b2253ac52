namespace Vessagard.Game;

/// <summary>Shows the what's-new panel whenever a world is ready, but never over an unlock announcement.</summary>
public class WhatNewController : Game_Component
{
    const float SecondsAfterWorldStart = 3;

    /// <summary>The panel is waiting for the pending unlocks to be confirmed.</summary>
    public bool isDailyUnlockUsing;

    static bool MayShow => Dailyman_Panel.Instance != null && Tutorial.isDone && !Cutscene.isUsing;

    protected override void OnCreate()
    {
        World_Controller.onInit += ShowWhatNewPanel;
        Dailyman_Controller.onUnlock += Dailyman_Controller_onUnlock;
    }

    public void ShowWhatNewPanel()
    {
        if (!MayShow)
            return;
        if (Dailyman_Panel.Instance.m_IsAnyPanelOpened)
            isDailyUnlockUsing = true;
        else
            ShowSoon();
    }

    public void ShowNow() => WhatNewPanel.Instance.ShowPanel(Base_Panel.SfxOpen);

    void ShowSoon()
    {
        CallLater(ShowNow, isDailyUnlockUsing ? 0 : SecondsAfterWorldStart);
        isDailyUnlockUsing = false;
    }

    // The announcement is still open when its unlock is raised, so here it must not hold the panel back.
    void Dailyman_Controller_onUnlock(string unlockFeature)
    {
        bool isAllUnlocked = m_Save.readyToUnlockedFeatures.Count == m_Save.unlockedFeatures.Count;
        if (isDailyUnlockUsing && isAllUnlocked && MayShow)
            ShowSoon();
    }
}
