namespace Vessagard.Game;

/// <summary>A speech bubble over the world. Its node is the tip of its tail, and it pops each time that is switched on.</summary>
public class Kit_Bubble : Component
{
    /// <summary>The bubble's body, in UI pixels: add more widgets to its node, or tint it.</summary>
    public Image Frame = null!;
    public Image Icon = null!;

    /// <summary>The collider's node, which tap events pass. Set when the bubble has a tag.</summary>
    public Node Tap = null!;

    /// <summary>Plays "Pop", then "Bob".</summary>
    public Animator Animator = null!;
}
