/*
 * Holds one world's museum progress as plain data, with two artifact lists whose add methods
 * ignore a uid that is already there.
 */
namespace Vessagard.Game;

/// <summary>One world's saved museum: how far its building has come and which artifacts it holds.</summary>
public class Museum_Inventory
{
    public List<string> artifactUIDs = [];
    public List<string> seenArtifactUIDs = [];
    public bool isOrderToBuild;
    public bool isWaitNextDay;

    /// <summary>
    /// Compares counts only, so it relies on seen uids also being collected ones: three collected
    /// and two seen gives true.
    /// </summary>
    public bool IsHadUnseenArtifact => artifactUIDs.Count != seenArtifactUIDs.Count;
    public string? GetUnseenArtifactUID => artifactUIDs.Find(uid => !IsSeenArtifact(uid));
    public bool isMuseumBuilding => isOrderToBuild;

    public bool IsNotHadArtifact(string uid) => !artifactUIDs.Contains(uid);

    public bool IsSeenArtifact(string uid) => seenArtifactUIDs.Contains(uid);

    public void CollectArtifact(string uid)
    {
        if (IsNotHadArtifact(uid))
            artifactUIDs.Add(uid);
    }

    public void SeenArtifact(string uid)
    {
        if (!IsSeenArtifact(uid))
            seenArtifactUIDs.Add(uid);
    }
}
