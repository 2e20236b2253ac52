/*
 * Wipes the save and loads the game anew, with a design import in between if asked. Both buttons
 * set Save.isBalancingChanged first, because Save_onResetSave reads it to choose between
 * ReloadGame and OnSyncGoogle. After an import, GoogleSync.onSynced is what leads to ReloadGame.
 */
namespace Vessagard.Game;

// The save reset, and the balancing switch, which is a reset followed by a fresh design import.
public partial class Debugger
{
    public GoogleSync googleSync = null!;
    public Node objSyncing = null!;
    public Slider sliderSyncing = null!;
    public Label txtSyncing = null!;

    public void OnResetSave()
    {
        Log.Info("OnResetSave");
        Save.isBalancingChanged = false;
        OnResetSave(true);
    }

    public void OnUseVusBalancing()
    {
        Save.isBalancingChanged = true;
        OnResetSave(true);
    }

    public void OnResetSave(bool isUseVusBalancing)
    {
        isReloadingScene = true;
        Log.Info("OnResetSave");
        PutOldGameAway();
        m_Save.ResetSaveFromDebugPanel(isUseVusBalancing);
    }

    public void OnSyncGoogle()
    {
        realSpeedChange = 0;
        objSyncing.SetActive(true);
        sliderSyncing.Value = 0;
        isReloadingScene = true;
        googleSync.SyncAll();
        // On failure the reason replaces the progress text and the view stays open.
        if (googleSync.Failure != null)
            txtSyncing.Text = googleSync.Failure;
    }

    void Save_onResetSave(bool isFromDebug)
    {
        if (!isFromDebug)
            return;
        Playing_Time.Clear();
        if (Save.isBalancingChanged)
            OnSyncGoogle();
        else
            ReloadGame();
    }

    /// <summary>The old scene is about to lose its world record, so none of it may run for another frame.</summary>
    void PutOldGameAway()
    {
        // The layer that holds this component is spared, as it must still show the import and load
        // the scene. ToList copies the children first, so destroying them can't disturb the loop.
        var manager = GameManager.Instance;
        foreach (
            var part in manager.mainCanvasT.Children.Where(layer => layer != Node).Append(manager.playSceneT).ToList()
        )
        {
            part.SetActive(false);
            part.Destroy();
        }
        isSlowMotion = false;
        Time.Scale = 1;
    }

    void ReloadGame()
    {
        Load_Scene_Controller.Instance.OnLoadScene();
        Scene.Load(Scene_Index.Loading);
    }

    void GoogleSyncProgressBar_onSync(float fillAmount, string title)
    {
        sliderSyncing.Value = fillAmount;
        txtSyncing.Text = title;
    }
}
