namespace Vessagard.Game;

/// <summary>Lifts the fog for good: around a worker as he walks, and around an object once it has been revealed.</summary>
public class Fog_Of_War_Revealer : Game_Component
{
    public event Action? onRevealable;

    /// <summary>What the fog tiles photograph. A source without one only saves its key.</summary>
    public Fog_Brush? spriteRenderer;
    public bool isRevealable;

    /// <summary>Shows the objects that it touches. Only walkers have one, or one reveal would flood the map.</summary>
    public Collider? m_collider;
    public Object_Resources? object_Resources;
    public Beast? beast;

    /// <summary>The key of a source that is neither a resource nor a beast.</summary>
    public string uid = "";

    Routine? rearmRoutine;

    public Object_Resources? m_ObjectResources => object_Resources;

    public bool m_IsRevealable
    {
        get => isRevealable;
        set
        {
            var wasRevealable = isRevealable;
            isRevealable = value;
            if (value && !wasRevealable)
                World_Controller_onInit();
        }
    }

    // Beasts roam and respawn, so their saved key never shows them again.
    string Key => object_Resources != null ? object_Resources.m_UID : uid;

    bool IsSavedAsRevealed => Key != "" && m_WorldData.fog_Of_War_Inventory.IsHadData(Key);

    protected override void OnCreate()
    {
        World_Controller.onInit += World_Controller_onInit;
        Debugger.onFowChange += Debugger_onFowChange;
        if (spriteRenderer != null)
            spriteRenderer.Enabled = isRevealable;
        if (m_collider != null)
        {
            m_collider.Enabled = false;
            m_collider.Node.SetActive(true);
        }
    }

    // Deactivating a worker (he enters a house) ends the routine that would have switched his volume back on.
    protected override void OnEnable()
    {
        if (rearmRoutine != null && isRevealable)
            RestartRoutine(ref rearmRoutine, RearmVolume());
    }

    protected override void OnStart()
    {
        if (!IsSavedAsRevealed)
            return;

        m_IsRevealable = true;
        onRevealable?.Invoke();
    }

    /// <summary>Saves this source as revealed, and widens the known world when it lies farther out than any before.</summary>
    public void PermanentReveal()
    {
        var world = m_WorldData;
        if (object_Resources == null && beast != null)
        {
            world.fog_Of_War_Inventory.datas.TryAdd(beast.m_UID, false);
            return;
        }
        if (Key == "" || !world.fog_Of_War_Inventory.datas.TryAdd(Key, false))
            return;

        var distance = Position.Length();
        if (distance <= world.farestDistance)
            return;
        world.farestDistance = distance;
        RefreshZoomLimit();
    }

    /// <summary>Starts revealing, when this source is or was saved as revealable.</summary>
    public void World_Controller_onInit()
    {
        RefreshZoomLimit();
        if (Key != "")
        {
            if (IsSavedAsRevealed)
                m_IsRevealable = true;
            if (isRevealable)
                onRevealable?.Invoke();
        }

        if (isRevealable && spriteRenderer != null)
            spriteRenderer.Enabled = true;
        if (m_collider == null)
            return;
        if (!isRevealable)
            m_collider.Enabled = false;
        else if (Node.ActiveInScene)
            RestartRoutine(ref rearmRoutine, RearmVolume());
        else
            m_collider.Enabled = true;
    }

    void Debugger_onFowChange(bool isOn)
    {
        if (isOn)
            World_Controller_onInit();
    }

    // Off and on again gives fresh trigger entries for everything already inside.
    IEnumerator<Wait> RearmVolume()
    {
        m_collider!.Enabled = false;
        yield return Wait.Frame;
        m_collider.Enabled = true;
    }

    void RefreshZoomLimit()
    {
        if (Touch_Camera.Instance != null)
            Touch_Camera.Instance.InitZoom(m_Settings.isAlwaysMaxZoom);
    }
}
