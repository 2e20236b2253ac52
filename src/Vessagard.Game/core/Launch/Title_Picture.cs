/*
 * Builds the full-page village and portal pictures as node trees under a given parent. The title
 * scene and the loading scene share the village, while the portal serves the loading scene. Each
 * starts with AddBackground and adds its pieces from back to front, so the order of the calls
 * decides what covers what. Prefetch is separate: it prepares the village's art before AddVillage
 * needs it.
 */
namespace Vessagard.Game;

/// <summary>The pictures behind the title and the loading bar. They are wider than any window and lose their sides.</summary>
public static class Title_Picture
{
    public static readonly Color Sky = Color.Hex("#8fd0f2");

    static readonly Color Meadow = Color.Hex("#2f6b44");
    static readonly Color Void = Color.Hex("#161b3a");

    const float PanelWidth = 1920;
    const float PanelHeight = 960;

    /// <summary>Parses the village's pictures on other threads, ahead of the first frame that shows them.</summary>
    public static void Prefetch()
    {
        // These are the art names that AddVillage uses, so a picture added there belongs here too.
        // The work is only queued; the method returns without waiting for it.
        foreach (var art in (string[])["title/landscape", "title/village", "title/crest", "title/cloud"])
            ThreadPool.QueueUserWorkItem(_ => Art.Get(art).Prepare());
    }

    public static Node AddVillage(Node parent, bool isArriving)
    {
        var picture = parent.AddPage("Village Picture");
        AddBackground(picture, top: Sky, bottom: Meadow, "title/landscape");
        // The clouds come before the village and so pass behind it. Their periods differ, which
        // keeps them from bobbing in step.
        AddCloud(picture, -190, 400, 170, 9);
        AddCloud(picture, 215, 150, 130, 7);
        AddCloud(picture, -560, 260, 210, 11);
        AddCloud(picture, 600, 350, 190, 10);
        picture.AddPicture("title/village", 540, 420).At(0, -110);

        var logo = picture.Ui("Logo").Sized(500, 230).At(0, 285);
        logo.AddPicture("title/crest", 500, 230);
        var name = logo.AddText(null, Text_Style.Title, 430, 96).Saying("Vessagard").WithSize(68).At(0, -24);
        name.Color = Color.Hex("#ffe08a");
        name.Outline = 6;
        logo.AddText("title_tagline", Text_Style.Outlined, 480, 34).At(0, -128);
        // Only the logo's entrance depends on isArriving; the rest of the picture is the same for
        // both callers.
        if (isArriving)
            logo.Playing(Kit_Clips.Pop(logo, 0.6f));
        return picture;
    }

    public static Node AddPortal(Node parent)
    {
        var picture = parent.AddPage("Portal Picture");
        AddBackground(picture, top: Void, bottom: Void, "title/starfield");
        picture.AddIcon("title/swirl", 330).At(0, 70).Node.Spinning(seconds: 3);
        picture.AddPicture("title/portal_arch", 460, 500).At(0, 50);
        picture.AddText("loading_screen_portal", Text_Style.Title, 480, 50).At(0, 370);
        return picture;
    }

    /// <summary>Flat colours carry the picture on above and below, for windows taller than 9:16.</summary>
    static void AddBackground(Node picture, Color top, Color bottom, string art)
    {
        picture.Add(new Image { Color = top, CatchesPointer = true });
        var lowerHalf = picture.AddPage("Lower Half");
        // The top colour fills the whole page, and this anchor limits the bottom colour to the
        // lower half drawn over it.
        lowerHalf.Rect.AnchorMax = new Vector2(1, 0.5f);
        lowerHalf.Add(new Image { Color = bottom });
        // The tiles stand at -1919, 0 and 1919. Being 1920 wide, they overlap by one unit, which
        // leaves no gap at the joins, and together they span 5758.
        for (int panel = -1; panel <= 1; panel++)
        {
            // Mirrored neighbours join without a seam.
            var tile = picture.AddPicture(art, PanelWidth, PanelHeight).At(panel * (PanelWidth - 1), 0);
            tile.Node.LocalScale = new Vector2(panel == 0 ? 1 : -1, 1);
        }
    }

    static void AddCloud(Node picture, float x, float y, float width, float seconds) =>
        picture.AddPicture("title/cloud", width, width / 2).At(x, y).Node.Bobbing(8, seconds);
}
