namespace Vessagard.Game;

/// <summary>The stand of one artifact, empty until the artifact has been revealed.</summary>
public class Museum_Altar : Game_Component
{
    const int IdleKey = 0,
        PopKey = 1;
    const float ShortestPopSeconds = 1;
    const float LongestIdleDelay = 2;

    public Node objArtifact = null!;
    public SpriteRenderer artifactRenderer = null!;
    public Animator animArtifact = null!;
    public Artifact_Data? artifact_Data;

    /// <summary>The objects of each decoration style; style 1 comes first.</summary>
    public List<Node[]> objsStyle = [];

    /// <summary>Where the artifact rests in each style.</summary>
    public List<Vector3> posStyle = [];

    public string GetUID => artifact_Data?.uid ?? "";

    // An altar in a hidden room is created only when the room is first shown, long after its state was refreshed.
    protected override void OnCreate() => RefreshState();

    public void PlayIdle()
    {
        if (!objArtifact.ActiveInScene)
            return;
        animArtifact.SetInt("key", IdleKey);
        animArtifact.Play("Artifact Idle");
    }

    public void RefreshState()
    {
        objArtifact.SetActive(m_WorldData.museum_Inventory.IsSeenArtifact(GetUID));
        // Random, so that the artifacts do not bob in step.
        CallLater(PlayIdle, Rng.Range(0, LongestIdleDelay));
    }

    public void RefreshIcon()
    {
        if (artifact_Data != null)
            artifactRenderer.Sprite = artifact_Data.GetIcon(m_Save.currentWorld);
    }

    public void Pop()
    {
        Artifact_Pop_Particle_Pooling.Instance.SpawnAtPosition(objArtifact.Position, 1);
        objArtifact.SetActive(true);
        animArtifact.SetInt("key", PopKey);
        CallLater(PlayIdle, Rng.Range(ShortestPopSeconds, LongestIdleDelay));
    }

    /// <summary>Dresses the altar in a style, counted from 1. Style 0 is bare.</summary>
    public void UseStyle(int style)
    {
        for (int index = 0; index < objsStyle.Count; index++)
            SetActiveStyle(objsStyle[index], index == style - 1);
        if (style <= 0)
            objArtifact.LocalPosition = Vector3.Zero;
        else if (style <= posStyle.Count)
            objArtifact.LocalPosition = posStyle[style - 1];
    }

    public static void SetActiveStyle(Node[] objs, bool isActive) => objs.SetActive(isActive);
}
