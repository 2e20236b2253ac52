namespace Vessagard.Game;

/// <summary>What the shop, the mailbox and the invite list have in common.</summary>
public static class Sheet_Template
{
    /// <summary>A list's rows stop short of its scroll thumb.</summary>
    public const float RowWidth = 396;
    public const float TileWidth = 126;

    const int TilesPerRow = 3;

    public static Kit_Panel Panel(Sheet_Panel panel, string titleTerm, float bodyHeight, Tone tone)
    {
        var ui = Kit.Panel(panel, titleTerm, bodyHeight, close: true, tone: tone);
        panel.btnClose = ui.Close;
        panel.animBackground = panel.backPanel!;
        return ui;
    }

    /// <summary>Lays one tile for each entry into a list, three abreast.</summary>
    public static List<TTile> AddTiles<TEntry, TTile>(
        Node list,
        IEnumerable<TEntry> entries,
        float height,
        Func<Node, TEntry, TTile> tile
    )
    {
        List<TTile> tiles = [];
        foreach (var abreast in entries.Chunk(TilesPerRow))
        {
            var row = list.AddRow(height, 9, RowWidth);
            tiles.AddRange(abreast.Select(entry => tile(row, entry)));
        }
        return tiles;
    }

    /// <summary>A dark pill with a clock. Returns its text; the text's parent is the pill.</summary>
    public static Label AddCountdown(this Node parent, float width = 122)
    {
        var pill = parent.AddPill(width, 32, dark: true);
        pill.AddIcon("icons/clock", 30).FromLeft(2, 1);
        return pill.AddText(null, Text_Style.Outlined, width - 38, 28).WithSize(17).FromRight(6);
    }

    /// <summary>A point at which pictures are placed and sized in larger units than the panel's.</summary>
    public static Node AddScaled(this Node parent, float scale, float x = 0, float y = 0) =>
        parent.Ui("Scaled").Sized(0, 0).At(x, y).Scaled(scale);
}
