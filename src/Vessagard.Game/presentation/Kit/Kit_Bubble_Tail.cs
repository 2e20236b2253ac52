namespace Vessagard.Game;

/// <summary>Keeps a bubble's tail in the colour of its frame, which game code tints.</summary>
public class Kit_Bubble_Tail : Component
{
    public Image Tail = null!;

    protected override void OnLateUpdate() => Tail.Color = Get<Image>()!.Color;
}
