namespace Vessagard.Game;

/// <summary>A world as the world map and the museum's doors show it.</summary>
public class Portal_Data : Base_Scriptable_Object
{
    public int worldIndex;
    public Sprite? mapIllustration;
    public Sprite? mapSignIllustration;
    public Sprite? mapTreeAtEntrance;

    /// <summary>The term of the world's name, for a label that follows the language.</summary>
    public string m_NameTerm => $"world_name_{worldIndex}";

    /// <summary>The title in the player's language.</summary>
    public string m_Name => Localization.Translate(m_NameTerm);
}
