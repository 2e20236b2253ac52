namespace Vessagard.Game.Tests;

public class ContentTests
{
    [Fact]
    public void The_shipped_content_has_no_faults()
    {
        // The play scene builds nearly every template, which asks for their sprites and terms.
        using var game = Play.NewVillage();
        List<string> faults =
        [
            .. Content_Check.Run(),
            .. Art.Missing.Select(name => $"There is no sprite \"{name}\"."),
            .. Localization.Missing.Select(term => $"There is no term \"{term}\"."),
        ];
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(
        "Game_Settings",
        @"Initial Food,\d+",
        "Initial Food,ten",
        "column \"Value\": \"ten\" is not a whole number"
    )]
    [InlineData("Game_Settings", "Initial Food", "Initial Fod", "Game_Settings: no row has \"Initial Food\"")]
    [InlineData("Beast_List", "Attack_Range", "Atack_Range", "Beast_List, row 1: there is no column \"Attack_Range\"")]
    [InlineData("Beast_List", "BEAST_", "BEEST_", "Beast_List, row 2, column \"UID\"")]
    [InlineData("Map2", @"\n0,", "\n99,", "Map2: no row has \"0\" in column \"Sector\"")]
    [InlineData(
        "Game_Settings",
        @"Max Worker Group Size,\d+",
        "Max Worker Group Size,6",
        "\"Max Worker Group Size\" is 6"
    )]
    [InlineData("Game_Settings", @"Worker Base Speed,[\d.]+", "Worker Base Speed,0", "\"Worker Base Speed\" is 0")]
    public void The_check_names_the_cell_at_fault(string sheet, string pattern, string replacement, string expected)
    {
        using var workbook = new Workbook_Copy();
        workbook.Edit(sheet, pattern, replacement);
        Assert.Contains(Content_Check.Run(workbook.Folder), fault => fault.Contains(expected));
    }
}
