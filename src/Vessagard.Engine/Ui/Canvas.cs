namespace Vessagard.Engine;

/// <summary>The root of screen UI. Later siblings draw and hit on top, and so do canvases of a higher order.</summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(540, 960);

    private static readonly List<Canvas> shown = [];

    public int SortOrder { get; set; }

    /// <summary>Scales to the screen's width, not its height. A resize picks whichever keeps the reference in view.</summary>
    public bool MatchWidth
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Fit();
        }
    } = IsNarrow;

    public float Scale => MatchWidth ? Screen.Size.X / ReferenceSize.X : Screen.Size.Y / ReferenceSize.Y;

    private static bool IsNarrow => Screen.Size.X * ReferenceSize.Y < Screen.Size.Y * ReferenceSize.X;

    internal static void Reset() => shown.Clear();

    internal static void RefitAll()
    {
        foreach (var canvas in Scene.FindAll<Canvas>(includeInactive: true))
            canvas.MatchWidth = IsNarrow;
    }

    // An insertion sort: stable, and free for a list that is already in order.
    internal static List<Canvas> BackToFront()
    {
        for (var i = 1; i < shown.Count; i++)
        for (var j = i; j > 0 && shown[j].SortOrder < shown[j - 1].SortOrder; j--)
            (shown[j], shown[j - 1]) = (shown[j - 1], shown[j]);
        return shown;
    }

    internal override void OnAdded() => Fit();

    internal override void Attach()
    {
        shown.Add(this);
        Fit();
    }

    internal override void Detach() => shown.Remove(this);

    private void Fit()
    {
        // A canvas inside another only changes the order of its subtree.
        if (Node.Parent?.GetInParent<Canvas>() is not null)
        {
            Node.Stretched().Scaled(1);
            return;
        }
        Node.Anchored(Anchor.Center).Scaled(Scale);
        Node.Rect.SizeDelta = Screen.Size / Scale;
        Node.Rect.Position = Screen.Size / 2;
    }
}
