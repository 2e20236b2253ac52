namespace Vessagard.Game;

/// <summary>One numbered step of the first-time funnel. Its name is what makes it count only once.</summary>
public sealed record Funnel_Step(int Number, string Name);
