namespace Vessagard.Game;

/// <summary>The health bar of a beast or hunter.</summary>
public class Beast_HUD : Base_HP_HUD { }
