namespace Vessagard.Game;

/// <summary>Writes the backup copy while the world runs: after 30 s, then after gaps of 30, 60, 90 s and so on.</summary>
public class Save_Backup : Game_Component
{
    const float Gap = 30;

    public bool isBackupable;
    public float timer = Gap;
    public int increment = 1;

    protected override void OnCreate() => World_Controller.onInit += World_Controller_onInit;

    protected override void OnUpdate()
    {
        // A save that a debug reset has just deleted must not come back.
        if (!isBackupable || Debugger.isReloadingScene)
            return;
        if (timer > 0)
        {
            timer -= Time.Delta;
            return;
        }
        timer = increment++ * Gap;
        m_Save.SaveGameProgressBackup();
    }

    void World_Controller_onInit()
    {
        timer = Gap;
        isBackupable = true;
    }
}
