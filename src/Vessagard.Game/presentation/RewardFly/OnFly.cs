namespace Vessagard.Game;

/// <summary>Asks for a burst of currency icons. Every currency's effect hears it, but not the collectables'.</summary>
public delegate void OnFly(Reward_Fly fly);
