namespace Vessagard.Game;

/// <summary>As <see cref="OnFly"/>, from a source whose icons have a picture of their own.</summary>
public delegate void OnCollectableFly(Reward_Fly fly);
