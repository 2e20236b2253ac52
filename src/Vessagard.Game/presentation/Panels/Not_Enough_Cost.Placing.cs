namespace Vessagard.Game;

public partial class Not_Enough_Cost
{
    /// <summary>Where the toast stands when nothing is in its way, as a fraction of the screen's height.</summary>
    public const float UsualHeight = 0.8f;

    /// <summary>How finely the heights that the toast may take are tried, in UI pixels.</summary>
    const float PlacingStep = 4;

    /// <summary>The room kept between the toast and what it keeps clear of, and the screen's edges.</summary>
    const float Clearance = 8;

    /// <summary>Where the panels live: the toast keeps clear of the titles and buttons of those that are open.</summary>
    public Node? panelLayer;

    // Runs late, after panels have been laid out and have scrolled this frame.
    protected override void OnLateUpdate()
    {
        if (objPopUp.ActiveSelf)
            KeepClearOfPanels();
    }

    /// <summary>
    /// Stands the toast at the height nearest its usual one where it covers no title and no button of an open panel,
    /// or, on a panel with no such room, where it covers least of them.
    /// </summary>
    void KeepClearOfPanels()
    {
        var screen = objPopUp.Parent!.Rect;
        var area = screen.Local;
        var size = objPopUp.Rect.Size;
        var usual = area.At(new Vector2(0.5f, UsualHeight)).Y;
        var obstacles = Obstacles(screen);

        var (leastCover, shift) = (float.MaxValue, 0f);
        var lowest = area.Min.Y + size.Y / 2 + Clearance;
        for (var y = lowest; y <= area.Max.Y - size.Y / 2 - Clearance; y += PlacingStep)
        {
            var toast = Box.Around(new Vector2(area.Center.X, y), size);
            var cover = obstacles.Sum(obstacle => AreaOf(toast.Intersection(obstacle)));
            if (cover < leastCover || (cover == leastCover && MathF.Abs(y - usual) < MathF.Abs(shift)))
                (leastCover, shift) = (cover, y - usual);
        }
        objPopUp.Rect.Position = new Vector2(0, shift);
    }

    /// <summary>The titles and buttons of the open panels, in the toast's screen plane, grown by the clearance.</summary>
    List<Box> Obstacles(UiRect screen)
    {
        List<Box> found = [];
        if (panelLayer == null)
            return found;
        foreach (var panel in panelLayer.GetAllInChildren<Base_Panel>())
        {
            if (!panel.IsShow)
                continue;
            var parts = panel.Node.GetAllInChildren<Kit_Title>().Select(title => title.Node);
            parts = parts.Concat(panel.Node.GetAllInChildren<Button>().Select(button => button.Node));
            foreach (var part in parts)
                if (InPlaneOf(screen, SeenPart(part)) is { } box)
                    found.Add(box.Grown(Clearance));
        }
        return found;
    }

    /// <summary>The part of a node that a scroll view lets be seen, on the screen.</summary>
    static Box SeenPart(Node node)
    {
        var seen = node.Rect.ScreenBounds;
        for (
            var clip = node.Parent?.GetInParent<ClipRect>();
            clip != null;
            clip = clip.Node.Parent?.GetInParent<ClipRect>()
        )
            seen = seen.Intersection(clip.Node.Rect.ScreenBounds);
        return seen;
    }

    static Box? InPlaneOf(UiRect plane, Box onScreen)
    {
        if (
            onScreen.IsEmpty
            || plane.FromScreen(onScreen.Min) is not { } a
            || plane.FromScreen(onScreen.Max) is not { } b
        )
            return null;
        return Box.Between(a, b);
    }

    static float AreaOf(Box box) => box.IsEmpty ? 0 : box.Size.X * box.Size.Y;
}
