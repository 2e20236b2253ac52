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

    /// <summary>What the bubble covers and takes taps on, in UI pixels about the tip of its tail.</summary>
    public Box Reach;

    /// <summary>A badge hung on the bubble that shows now and then. It moves with the bubble.</summary>
    public Node? Badge;

    /// <summary>What the badge covers, in UI pixels about the tip of the bubble's tail.</summary>
    public Box BadgeReach;

    /// <summary>What the bubble covers now: with its badge while that shows, so that nothing lies on the badge either.</summary>
    public Box m_Reach => Badge is { ActiveSelf: true } ? Reach.Union(BadgeReach) : Reach;

    /// <summary>
    /// The bubble moves aside on screen from the other bubbles that do and from the HUD, so that it is never hidden.
    /// </summary>
    public bool KeepsClear;

    /// <summary>
    /// Of the bubbles that keep clear, it is placed before the others, so that it keeps its place and they move
    /// aside from it: a speech the player has to read.
    /// </summary>
    public bool IsPlacedFirst;

    /// <summary>Where the bubble stands under its parent before it is moved aside.</summary>
    public Vector3 restingPosition;

    protected override void OnCreate()
    {
        restingPosition = Node.LocalPosition;
        if (KeepsClear)
            Bubble_Spacing.Add(this);
    }

    protected override void OnDestroy() => Bubble_Spacing.Remove(this);

    /// <summary>Whether the bubble is placed aside this frame, and by how much on screen.</summary>
    public Vector2 m_Shift { get; set; }
}
