namespace Vessagard.Engine;

/// <summary>Keeps the subtree, and the pointer's reach into it, within the node's rectangle.</summary>
public sealed class ClipRect : Component;
