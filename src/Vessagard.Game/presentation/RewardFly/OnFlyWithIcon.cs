namespace Vessagard.Game;

/// <summary>As <see cref="OnFly"/>, but heard by the collectables' effect too. The only way to fly collectables.</summary>
public delegate void OnFlyWithIcon(Reward_Fly fly);
