namespace Vessagard.Game;

/// <summary>Marks where rewards fly while their counter is out of sight.</summary>
public class UI_Coin_Fly_Collapse_Target : Component;
