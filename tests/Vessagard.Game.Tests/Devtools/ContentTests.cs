/*
 * Runs the content checks on the shipped data, which must yield no fault, and on data broken on
 * purpose, which must yield a fault that names the place. The sheet tests alter the files of a
 * Workbook_Copy and pass its folder to Content_Check.Run, while the translation tests hand their
 * texts straight to Translation_Rule. Localization and Art gather missing names in static members
 * as the game asks for them, so the test of the shipped content has to build a village before it
 * reads them.
 */
namespace Vessagard.Game.Tests;

public class ContentTests
{
    [Fact]
    public void The_shipped_content_has_no_faults()
    {
        // The play scene builds nearly every template, which asks for their sprites and terms. Other tests of this
        // process may have asked for made-up terms of their own; only what the shipped village asks for counts here.
        Localization.ForgetMissing();
        using var game = Play.NewVillage();
        List<string> faults =
        [
            .. Content_Check.Run(),
            .. Art.Missing.Select(name => $"There is no sprite \"{name}\"."),
            .. Localization.Missing.Select(term => $"There is no term \"{term}\"."),
        ];
        // The joined text prints each fault in full on a line of its own, where a collection
        // assertion would shorten a long list.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_term_the_code_names_is_in_the_text_tables()
    {
        // A term that only one panel asks for is missed by a run that never opens that panel.
        string code = Path.Combine(Content.Root, "..", "src");
        // The pattern takes only a literal that is the whole argument, as in Translate("yes"). A
        // term held in a variable or put together from parts is passed over, so this test says
        // nothing about it.
        var missing = Directory
            .GetFiles(code, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file =>
                System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(file), @"Translate\(""([^""]+)""\)")
            )
            .Select(match => match.Groups[1].Value)
            .Distinct()
            .Where(term => !Localization.HasTerm(term))
            .ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// The last argument is a part of the expected message. In the second row the Spanish has two
    /// placeholders like the English, but {0} twice, so a mere count would miss it. In the fourth
    /// the Thai has tags, but of another kind; the message lists them sorted, &lt;/size&gt; before
    /// &lt;size=30&gt;. In the last a Thai text of one space counts as no translation.
    /// </summary>
    [Theory]
    [InlineData(
        "Take {0} logs",
        "Coge troncos",
        "เอาไม้ {0} ท่อน",
        "the es translation has no placeholders or tags where the English has {0}"
    )]
    [InlineData("{0} of {1}", "{0} de {0}", "{1} จาก {0}", "the es translation has {0} {0}")]
    [InlineData(
        "<color=#fff>{0}</color> wood",
        "<color=#fff>{0} madera",
        "ไม้ <color=#fff>{0}</color>",
        "the es translation"
    )]
    [InlineData("<b>Go</b>", "<b>Vamos</b>", "<size=30>ไป</size>", "the th translation has </size> <size=30>")]
    [InlineData("Hello", "Hola", " ", "there is no th translation")]
    public void A_translation_that_loses_a_placeholder_or_tag_is_named(string en, string es, string th, string expected)
    {
        // Single also shows that the sound translation in the other language draws no fault.
        var fault = Assert.Single(Translation_Rule.Faults("greeting", [en, es, th]));
        Assert.Contains("\"greeting\"", fault);
        Assert.Contains(expected, fault);
    }

    [Fact]
    public void A_text_whose_comma_lost_its_quotes_is_named_by_its_row()
    {
        // Without quotes the Spanish of the last row splits at its comma: no / No, sire / No /
        // señor / the Thai, five cells under a header of four. The header counts as row 1, which
        // makes this row 3.
        const string table = """
            term,en,es,th
            yes,"Yes, sire","Sí, señor",ครับ
            no,"No, sire",No, señor,ไม่
            """;
        var fault = Assert.Single(Translation_Rule.RowFaults("king.csv", table));
        Assert.Contains("king.csv row 3 (\"no\"): 5 cells where there are 4", fault);
    }

    /// <summary>
    /// The last text has {1} before {0} and loses nothing. Word order differs between languages, so
    /// the rule must compare which placeholders there are and not their sequence.
    /// </summary>
    [Fact]
    public void Placeholders_may_change_their_order_in_a_translation() =>
        Assert.Empty(
            Translation_Rule.Faults(
                "reward",
                ["<color=#fff>{0} {1}</color>", "<color=#fff>{0} de {1}</color>", "<color=#fff>{1} {0}</color>"]
            )
        );

    // The import reads as many of each world's sheets as there are worlds: a sheet for a world that the list lacks would
    // go unread.
    [Fact]
    public void A_sheet_of_a_world_that_the_list_of_worlds_lacks_is_named()
    {
        using var workbook = new Workbook_Copy();
        // Both sheets are unaltered copies of world 3's, so only the number in the name is wrong.
        File.Copy(workbook.PathOf("Map3"), workbook.PathOf("Map4"));
        File.Copy(workbook.PathOf("New_Worker_Order3"), workbook.PathOf("New_Worker_Order4"));

        var faults = Content_Check.Run(workbook.Folder);

        // The filter leaves aside other faults the copies may cause, and the sorting frees the
        // test from the order in which the check meets the files.
        Assert.Equal(
            [
                "Map4: there is no world 4; the worlds are meadow, marsh, highland.",
                "New_Worker_Order4: there is no world 4; the worlds are meadow, marsh, highland.",
            ],
            faults.Where(fault => fault.Contains("world 4")).Order()
        );
    }

    /// <summary>
    /// Each row gives a sheet, a regular expression, its replacement and a part of the expected
    /// fault. A misspelt key shows from two sides: "Initial Fod" leaves the wanted row missing and
    /// is itself no known field. The pattern replaced by "$1" drops two rows and keeps the lines
    /// between them, to show that Initial Food is still named when wisemanTimeOut is missing as
    /// well. Patterns and row numbers quote the sheets as they stand, so a changed value or an
    /// inserted row there may need a change here.
    /// </summary>
    [Theory]
    [InlineData(
        "Game_Settings",
        @"Initial Food,\d+",
        "Initial Food,ten",
        "column \"Value\": \"ten\" is not a whole number"
    )]
    [InlineData("Game_Settings", "Initial Food", "Initial Fod", "Game_Settings: no row has \"Initial Food\"")]
    [InlineData(
        "Game_Settings",
        "Initial Food",
        "Initial Fod",
        "Game_Settings, row 137, column \"Key\": \"Initial Fod\" is no field of the tuning record"
    )]
    [InlineData("Game_Settings", @"\nwisemanTimeOut,.*", "", "Game_Settings: no row has \"wisemanTimeOut\"")]
    [InlineData(
        "Game_Settings",
        @"\nwisemanTimeOut,.*((\n.*)*)\nInitial Food,.*",
        "$1",
        "Game_Settings: no row has \"Initial Food\", so nothing fills the tuning field \"initialFood\"."
    )]
    [InlineData(
        "Game_Settings",
        "wisemanSuperSpeedTimer,120,",
        "wisemanSuperSpeedTimer,1.5,",
        "row 61, column \"Value\": \"1.5\" is not a whole number"
    )]
    [InlineData("Beast_List", "Attack_Range", "Atack_Range", "Beast_List, row 1: there is no column \"Attack_Range\"")]
    [InlineData("Beast_List", "BEAST_", "BEEST_", "Beast_List, row 2, column \"UID\"")]
    [InlineData("Map2", @"\n0,", "\n99,", "Map2: no row has \"0\" in column \"Sector\"")]
    [InlineData(
        "Beast_List",
        "Chicken,1,3,",
        "Chicken,1,25%,",
        "Beast_List, row 2, column \"Hp\": \"25%\" is not a number"
    )]
    [InlineData("Unlock_List", @"\nSTAMINA,", "\nSTAMNIA,", "\"STAMNIA\" stands where STAMINA is expected")]
    [InlineData("Invite_Friends_Order", @"\n30,.*", "", "Invite_Friends_Order: 29 numbered rows")]
    [InlineData("IAP", ",shop_hunter,", ",,", "IAP, row 4, column \"Name\": \"\" is empty")]
    [InlineData("IAP", @"\nHiring Board,", "\n,", "IAP, row 2, column \"Hiring Board\"")]
    [InlineData("Game_Settings", "wisemanChance,1,", "wisemanChance,0.5,", "wisemanChance is 0.5")]
    [InlineData("Stamina_List", "wisemanTimerPerSpawn,75,", "wisemanTimerPerSpawn,0,", "wisemanTimerPerSpawn is 0")]
    [InlineData("Wiseman_Request_List", @"\nKey,.*", "", "no row has \"Key\"")]
    [InlineData(
        "Beast_List",
        "BEAST_CHICKEN,Chicken,1,3,4,",
        "BEAST_CHICKEN,Chicken,1,3,0.1,",
        "BEAST_CHICKEN: \"Attack_Range\""
    )]
    [InlineData("Beast_List", "DROP_MEAT,4", "DROP_MEAT,5", "Lv 1: \"Resources_Per_Hunter\" 4 is below")]
    [InlineData("Beast_List", "BEAST_CHICKEN,Chicken,1,", "BEAST_CHICKEN,Chicken,2,", "no level-1 beast stands")]
    [InlineData("Stamina_List", "RestTime_SmallHouse_Lv2,1,", "RestTime_SmallHouse_Lv2,2,", "small house, stone")]
    [InlineData(
        "Stamina_List",
        "smallHouseMaxHealPerRoundBonusPerUpgrade,1,",
        "smallHouseMaxHealPerRoundBonusPerUpgrade,2,",
        "bed count"
    )]
    [InlineData(
        "Game_Settings",
        @"Max Worker Group Size,\d+",
        "Max Worker Group Size,6",
        "\"Max Worker Group Size\" is 6"
    )]
    [InlineData("Game_Settings", @"Worker Base Speed,[\d.]+", "Worker Base Speed,0", "\"Worker Base Speed\" is 0")]
    [InlineData("Game_Settings", "dungeonTakeDownPerDay,2,", "dungeonTakeDownPerDay,0,", "dungeonTakeDownPerDay must")]
    [InlineData("Game_Settings", "dungeonCooldown,600,", "dungeonCooldown,0,", "dungeonCooldown must be above 0")]
    [InlineData(
        "Unlock_List",
        @"\nDUNGEON,TRUE,Day 5,",
        "\nDUNGEON,TRUE,Day 6,",
        "DUNGEON: the first world's dungeon holds 4"
    )]
    [InlineData(
        "Resource_List",
        "RES_025,Treasure hole,Explorer,8,,0,",
        "RES_025,Treasure hole,Explorer,8,DROP_ARTIFACT,1,",
        "RES_025: a treasure hole drops one item, at its last stage only"
    )]
    [InlineData("IAP", "IAP_001,TRUE,3600", "IAP_001,TRUE,0", "IAP_001: the starter pack needs a \"Show Timer\"")]
    [InlineData("IAP", ",Woodcutter,,,,Woodcutter,", ",Explorer,,,,Explorer,", "IAP_001: the starter pack may not")]
    [InlineData("IAP", "IAP_018,TRUE,82800", "IAP_018,TRUE,86400", "IAP_018: the \"Show Timer\" 86400 s")]
    [InlineData("IAP", "IAP_016,FALSE", "IAP_016,TRUE", "IAP_016: this one-off item grants nothing")]
    [InlineData("IAP", "IAP_017,TRUE", "IAP_017,FALSE", "IAP: there is no active one-off item IAP_017")]
    [InlineData("Merchant_Request_List", @"\n1,gem,ad,", "\n1,gem,gem,", "no row has the \"costType\" ad")]
    [InlineData(
        "Merchant_Request_List",
        @"harvester(.*\n.*)woodcutter(.*\n.*)hunter(.*\n.*)farmer",
        "miner$1miner$2miner$3miner",
        "Merchant_Request_List: only 1 of its rows"
    )]
    public void The_check_names_the_cell_at_fault(string sheet, string pattern, string replacement, string expected)
    {
        // A copy for each case keeps one edit from reaching the next case.
        using var workbook = new Workbook_Copy();
        workbook.Edit(sheet, pattern, replacement);
        // One broken cell may set off several faults, so it is enough that one of them holds the
        // expected text.
        Assert.Contains(Content_Check.Run(workbook.Folder), fault => fault.Contains(expected));
    }
}
