namespace Vessagard.Game;

/// <summary>
/// Writes the backup copy while the world runs, so that a crash never takes more than half a minute of play, however
/// long one has played and however busy the machine is. The gaps are counted on the real clock, since frame time is
/// capped after a hitch and falls behind it under heavy load; and each copy is started early enough that it is on the
/// disk before the half minute is over. A folder deleted while the game runs gets both copies back at once.
/// </summary>
public class Save_Backup : Game_Component
{
    /// <summary>The most play that a crash may take with it.</summary>
    const float MostSecondsLost = 30;

    /// <summary>
    /// What a copy may take to reach the disk on a busy machine, with the frame that starts it: with the game held to a
    /// quarter of one core, a late village's copy took 1.2 s and its frame came 0.9 s late.
    /// </summary>
    const float WriteAllowance = 3;

    const float Gap = MostSecondsLost - WriteAllowance;

    public bool isBackupable;
    public float timer = Gap;
    public int increment = 1;

    float lastFrameAt;

    protected override void OnCreate()
    {
        World_Controller.onInit += World_Controller_onInit;
        DataFolder.Remade += DataFolder_Remade;
        DataFolder.TakenByAnother += DataFolder_TakenByAnother;
        DataFolder.TakenBack += DataFolder_TakenBack;
    }

    protected override void OnDestroy()
    {
        World_Controller.onInit -= World_Controller_onInit;
        DataFolder.Remade -= DataFolder_Remade;
        DataFolder.TakenByAnother -= DataFolder_TakenByAnother;
        DataFolder.TakenBack -= DataFolder_TakenBack;
    }

    protected override void OnUpdate()
    {
        float sinceLastFrame = Time.RealNow - lastFrameAt;
        lastFrameAt = Time.RealNow;
        // A save that a debug reset has just deleted must not come back.
        if (!isBackupable || Debugger.isReloadingScene)
            return;
        if (timer > 0)
        {
            timer -= sinceLastFrame;
            return;
        }
        timer = Gap;
        increment++;
        m_Save.SaveGameProgressBackup();
    }

    void World_Controller_onInit()
    {
        timer = Gap;
        lastFrameAt = Time.RealNow;
        isBackupable = true;
    }

    /// <summary>Whichever write made the folder again, the village is in it again, and a new start asks nothing.</summary>
    void DataFolder_Remade()
    {
        if (!isBackupable || Debugger.isReloadingScene)
            return;
        m_Save.SaveGameProgress();
        m_Save.SaveGameProgressBackup();
        Data_File.TryWrite(Data_File.TermsAccepted, Load_Scene_Controller.Marker);
        Data_File.TryWrite(Data_File.ConsentGiven, Load_Scene_Controller.Marker);
    }

    /// <summary>
    /// The village goes beside the folder at once, not at the next backup: the copy may be ended before then, and the
    /// folder now holds the other copy's village.
    /// </summary>
    void DataFolder_TakenByAnother()
    {
        if (!isBackupable || Debugger.isReloadingScene)
            return;
        m_Save.SaveGameProgress();
        m_Save.SaveGameProgressBackup();
    }

    /// <summary>
    /// The copies in the folder are the other copy's village, which the writes that follow would replace: they are kept
    /// under names that no write replaces, never deleted.
    /// </summary>
    void DataFolder_TakenBack()
    {
        if (!isBackupable || Debugger.isReloadingScene)
            return;
        foreach (var name in new[] { Data_File.Save, Data_File.Backup })
        {
            try
            {
                if (DataFolder.KindOf(name) == EntryKind.None)
                    continue;
                Log.Warning(
                    $"[Save]{name} of the other copy is kept as {DataFolder.SetAside(name, Save_Kept_Beside.AsideWhy)}"
                );
                Save_Kept_Beside.KeptWhilePlaying();
            }
            catch (IOException refusal)
            {
                Log.Warning($"[Save]{name} of the other copy cannot be kept aside: {refusal.Message}");
            }
        }
    }
}
