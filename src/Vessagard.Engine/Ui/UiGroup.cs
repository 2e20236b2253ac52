namespace Vessagard.Engine;

/// <summary>Fades a whole subtree, or lets the pointer through it.</summary>
public sealed class UiGroup : Component, IHasAlpha
{
    public float Alpha { get; set; } = 1;
    public bool CatchesPointer { get; set; } = true;
}
