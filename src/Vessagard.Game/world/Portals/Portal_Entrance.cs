namespace Vessagard.Game;

/// <summary>Where the HUD's world button finds this world's portal.</summary>
public class Portal_Entrance : Component
{
    public static Portal_Entrance Instance = null!;

    public Portal? portal;

    public bool m_IsBuilt => portal != null && portal.IsUnlocked;

    protected override void OnCreate() => Instance = this;
}
