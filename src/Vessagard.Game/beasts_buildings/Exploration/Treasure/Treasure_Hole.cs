/*
 * Links a diggable resource to its artifact and decides when the search bubble shows.
 * VisualizeTreasureHole makes that decision; it runs at the start, when the fog lifts, when the
 * digging ends and when the explorer or the museum is unlocked. Whether the hole is dug out is
 * read from the world's museum inventory and not kept here, so collecting the artifact is what
 * closes the hole.
 */
namespace Vessagard.Game;

/// <summary>A spot where one artifact lies buried until an explorer digs it out.</summary>
public class Treasure_Hole : Game_Component
{
    /// <summary>Trade name, contents, request number and worker count.</summary>
    public static event Action<string, string, int, int>? onRequestBubbleShow;

    public Object_Resources object_Resources = null!;
    public Fog_Of_War_Object_SetActive fog_Of_War_Object_SetActive = null!;
    public Artifact_Data artifact_Data = null!;

    /// <summary>The search bubble.</summary>
    public Node objDiscoveryWorldUI = null!;

    /// <summary>The mound's own tap area, shown with the search bubble.</summary>
    public Node objMoundTap = null!;

    public Object_Resources m_ObjectResources => object_Resources;

    /// <summary>The artifact has not been dug out yet.</summary>
    public bool m_IsUnshove => m_WorldData.museum_Inventory.IsNotHadArtifact(artifact_Data.uid);
    public bool m_IsRevealed => m_WorldData.fog_Of_War_Inventory.IsHadData(object_Resources.m_UID);

    protected override void OnCreate()
    {
        fog_Of_War_Object_SetActive.onShow += OnRevealed;
        object_Resources.onSpriteChange += OnDigStageChanged;
        Dailyman_Controller.onUnlockExplorer += VisualizeTreasureHole;
        Dailyman_Controller.onUnlockMuseum += VisualizeTreasureHole;
        // Hidden until OnStart has checked the saved state, so a dug-out or fogged hole does not
        // begin with a bubble.
        HideSearchIconHover();
    }

    protected override void OnStart() => VisualizeTreasureHole();

    protected override void OnDestroy()
    {
        fog_Of_War_Object_SetActive.onShow -= OnRevealed;
        object_Resources.onSpriteChange -= OnDigStageChanged;
    }

    public void HideSearchIconHover() => ShowSearch(false);

    void ShowSearch(bool isShown)
    {
        objDiscoveryWorldUI.SetActive(isShown);
        objMoundTap.SetActive(isShown);
    }

    public void VisualizeTreasureHole()
    {
        if (!m_IsUnshove || !m_IsRevealed)
        {
            HideSearchIconHover();
            return;
        }
        // Leaves the bubble as it is, which is hidden since OnCreate if nothing has shown it. The
        // onUnlockMuseum event brings the code here again later.
        if (!Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.museum))
            return;
        ShowSearch(true);
        // Raised each time the bubble is shown, not just the first time, so listeners have to cope
        // with repeats.
        onRequestBubbleShow?.Invoke(
            "Explorer",
            "explore",
            m_Save.requestOrder,
            m_WorldData.save_Workers.GetWorkerCount
        );
    }

    void OnDigStageChanged(Sprite? look, int stage)
    {
        // Earlier dig stages arrive here too, but only a used-up resource yields the artifact. An
        // artifact that is already collected stops here as well.
        if (!m_IsUnshove || object_Resources.m_IsAlive)
            return;
        // Collecting comes first: it turns m_IsUnshove false, and the refresh that follows then
        // hides the bubble.
        m_WorldData.museum_Inventory.CollectArtifact(artifact_Data.uid);
        VisualizeTreasureHole();
    }

    void OnRevealed()
    {
        VisualizeTreasureHole();
        if (Museum.Instance != null)
            Museum.Instance.CheckMuseumDungeonTutorial();
    }
}
