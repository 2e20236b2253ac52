namespace Vessagard.Game;

/// <summary>
/// The widgets that every panel, HUD piece and world bubble is composed from. Each <c>Add…</c> call makes a child of
/// the node it is called on and returns the widget, which <c>At</c>, <c>FromTop</c> and their like then place.
/// </summary>
public static partial class Kit
{
    /// <summary>A picture fitted into a square. Without art it is for code to fill.</summary>
    public static Image AddIcon(this Node parent, string? art, float size = 48) => parent.AddPicture(art, size, size);

    public static Image AddPicture(this Node parent, string? art, float width, float height) =>
        parent.Ui(art == null ? "Picture" : Path.GetFileName(art)).Sized(width, height).AddImage(art ?? "ui/blank");

    /// <summary>A darker well in the parchment that holds things that belong together.</summary>
    public static Node AddInset(this Node parent, float height, float width = Theme.BodyWidth) =>
        parent.AddPicture("ui/inset", width, height).Node;

    /// <summary>A raised, outlined card: a list row or an offer.</summary>
    public static Node AddCard(this Node parent, float height, float width = Theme.BodyWidth) =>
        parent.AddPicture("ui/card", width, height).Node;

    /// <summary>A rounded plate behind a counter or a short caption.</summary>
    public static Node AddPill(this Node parent, float width, float height = 38, bool dark = false) =>
        parent.AddPicture(dark ? "ui/pill_dark" : "ui/pill", width, height).Node;

    public static Image AddDivider(this Node parent, float width = Theme.BodyWidth) =>
        parent.AddPicture("ui/divider", width, 12);

    /// <summary>A banner with a title. Returns the title; its node's parent is the banner.</summary>
    public static Label AddRibbon(this Node parent, string? term, Tone tone = Tone.Blue, float width = 360)
    {
        var ribbon = parent.Ui("Ribbon").Sized(width, 64);
        ribbon.Add(new Image { Sprite = Theme.Toned("ui/ribbon", tone) });
        ribbon.Add<Kit_Title>();
        return ribbon.AddText(term, Text_Style.Title, width - 92, 44).At(0, 6);
    }

    /// <summary>A picture in a gold ring. Returns the picture; its node's parent is the ring.</summary>
    public static Image AddMedallion(this Node parent, string? art, float size = 164) =>
        parent.AddIcon("ui/medallion", size).Node.AddIcon(art, size * 0.72f).At(0, size * 0.01f);

    /// <summary>A picture with an amount at its lower right corner.</summary>
    public static Kit_Amount AddAmount(this Node parent, string? art, float size = 84)
    {
        var node = parent.Ui("Amount").Sized(size, size);
        return node.Add(
            new Kit_Amount
            {
                Icon = node.AddIcon(art, size),
                Amount = node.AddText(null, Text_Style.Outlined, size + 20, 30)
                    .Aligned(TextAlign.Right)
                    .At(2, 10 - size / 2),
            }
        );
    }

    /// <summary>A small icon with an amount beside it.</summary>
    public static Kit_Amount AddPrice(
        this Node parent,
        string? art,
        float width = 110,
        float height = 36,
        Text_Style style = Text_Style.Heading
    )
    {
        var node = parent.Ui("Price").Sized(width, height);
        return node.Add(
            new Kit_Amount
            {
                Icon = node.AddIcon(art, height).FromLeft(0),
                Amount = node.AddText(null, style, width - height - 6, height).Aligned(TextAlign.Left).FromRight(0),
            }
        );
    }

    /// <summary>A progress bar with a blank caption over it.</summary>
    public static Kit_Bar AddBar(this Node parent, float width, float height = 26, Tone tone = Tone.Gold)
    {
        var track = parent.AddPicture("ui/bar_track", width, height).Named("Bar").Node;
        var fill = track
            .Ui("Fill")
            .Stretched(3, 3, 3, 3)
            .Add(
                new Image
                {
                    Sprite = Theme.Toned("ui/bar_fill", tone),
                    Fill = FillMode.Horizontal,
                    FillAmount = 1,
                }
            );
        var caption = track.AddText(null, Text_Style.Outlined, width, Math.Max(height, 26)).WithSize(16);
        return track.Add(new Kit_Bar { Fill = fill, Caption = caption });
    }

    /// <summary>A red dot on its parent's top right corner.</summary>
    public static Kit_Badge AddBadge(this Node parent, string text = "!")
    {
        var dot = parent.AddIcon("ui/badge", 32).Named("Badge").Node.PinnedTo(1, 1).At(-6, -6).Pulsing();
        var count = dot.AddText(null, Text_Style.Heading, 30, 26)
            .WithSize(17)
            .Tinted(Color.White)
            .Saying(text)
            .At(0, 1);
        return dot.Add(new Kit_Badge { Count = count });
    }

    /// <summary>Puts a badge on <paramref name="parent"/>, with the alert that drives it.</summary>
    public static T AddAlert<T>(this Node parent, T alert)
        where T : Base_Alert
    {
        var badge = parent.AddBadge();
        alert.objAlert = badge.Node;
        alert.txtAlertCount = badge.Count;
        return parent.Add(alert);
    }

    /// <summary>A list that scrolls up and down. Rows go into its <c>Content</c>, which stacks them and grows.</summary>
    public static ScrollView AddScrollList(
        this Node parent,
        float height,
        float width = Theme.BodyWidth,
        float spacing = 10
    )
    {
        var view = parent.Ui("Scroll List").Sized(width, height);
        var content = view.Ui("Content").Anchored(Anchor.Top).Sized(width, 0);
        content.Add(new StackLayout { Spacing = spacing, FitsContent = true });
        var scroll = view.Add(
            new ScrollView
            {
                Content = content,
                Vertical = true,
                Horizontal = false,
            }
        );
        var thumb = view.AddPicture("ui/scroll_thumb", 6, 40).Node.Anchored(Anchor.TopRight);
        thumb.Add(new Kit_Scroll_Thumb { View = scroll });
        return scroll;
    }

    /// <summary>Slowly turning rays, to go behind a reward.</summary>
    public static Image AddRays(this Node parent, float size)
    {
        var rays = parent.AddIcon("ui/rays", size);
        rays.Node.Spinning();
        return rays;
    }

    /// <summary>A bobbing arrow whose tip is at the returned node. It points down until that node is rotated.</summary>
    public static Node AddPointer(this Node parent, float size = 64)
    {
        var tip = parent.Ui("Pointer").Sized(0, 0);
        tip.AddIcon("ui/pointer", size).At(0, size * 0.62f).Node.Bobbing(size * 0.14f, 0.7f);
        return tip;
    }
}
