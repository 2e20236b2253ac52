/*
 * Shows the name, map picture and artifact count for the room index passed to Refresh; an index
 * without portal data blanks the name and the picture, but the count is still written.
 */
namespace Vessagard.Game;

/// <summary>Names a room's world and counts the artifacts found there.</summary>
public class Museum_Info_Door : Game_Component
{
    public Label txtWorldName = null!;
    public Label txtArtifactCount = null!;
    public SpriteRenderer mapIllustration = null!;

    public void Refresh(int currentRoom)
    {
        var world = m_Database.GetPortalDataByIndex(currentRoom);
        if (world != null)
            txtWorldName.Term = world.m_NameTerm;
        else
            txtWorldName.Text = "";
        mapIllustration.Sprite = world?.mapIllustration;
        txtArtifactCount.Text =
            $"{m_Database.GetCurrentArtifactCount(currentRoom)}/{m_Database.GetMaxArtifactCount(currentRoom)}";
    }
}
