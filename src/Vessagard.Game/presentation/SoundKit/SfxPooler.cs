/*
 * Hands out sound voices from a list that grows when none is free. There is no give-back call: a
 * voice returns to the pool once its node is switched off.
 */
namespace Vessagard.Game;

/// <summary>Keeps voices for reuse. A voice is free while its node is off.</summary>
public class SfxPooler : Component
{
    public static SfxPooler instance = null!;

    public bool dontDestroyOnLoad = true;
    public int initialPoolSize = 10;
    public List<SfxObject> readyList = [];

    protected override void OnCreate()
    {
        // The newcomer's own flag decides who stays: when set, it destroys itself and the old pool
        // lives on; when clear, it replaces the old one.
        if (instance != null && dontDestroyOnLoad)
        {
            Node.Destroy();
            return;
        }

        if (instance != null)
            instance.Node.Destroy();
        instance = this;
        if (dontDestroyOnLoad)
            Node.KeepAcrossScenes();
        for (var i = 0; i < initialPoolSize; i++)
            SpawnMore();
    }

    public SfxObject Fetch()
    {
        // Null entries go first, since the search below reads each voice's node.
        readyList.RemoveAll(voice => voice == null);
        var free = readyList.Find(voice => !voice.Node.ActiveSelf) ?? SpawnMore();
        free.Node.SetActive(true);
        return free;
    }

    public SfxObject SpawnMore()
    {
        var voice = SfxObject.Spawn(Node);
        voice.Node.SetActive(false);
        readyList.Add(voice);
        return voice;
    }
}
