namespace Vessagard.Game;

/// <summary>A find that explorers bring home from a dungeon or a treasure hole.</summary>
public class Artifact_Data : Base_Scriptable_Object
{
    /// <summary>The world whose museum room shows it.</summary>
    public int worldIndex;
}
