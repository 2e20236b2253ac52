namespace Vessagard.Game;

/// <summary>
/// Writes the backup copy while the world runs, every half minute from 30 s after the world is ready. The gap would
/// grow by 30 s with each copy, but a crash must never lose more than half a minute, however long one has played.
/// </summary>
public class Save_Backup : Game_Component
{
    const float Gap = 30;
    const float LongestGap = 30;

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
        timer = Math.Min(increment++ * Gap, LongestGap);
        m_Save.SaveGameProgressBackup();
    }

    void World_Controller_onInit()
    {
        timer = Gap;
        isBackupable = true;
    }
}
