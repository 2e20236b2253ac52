namespace Vessagard.Engine;

/// <summary>A scene load under way, which waits for as long as its activation is held.</summary>
public sealed class SceneLoad(int index)
{
    public int Index { get; } = index;
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
}
