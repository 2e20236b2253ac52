/*
 * Checks how the design workbook's CSV sheets become game data, from single cells up to the whole
 * import. The small tests build a Sheet from inline text through SheetOf and call one parser of
 * GoogleSync on it. The larger ones tamper with a temporary Workbook_Copy, load the base design
 * and run either GoogleSync.ImportNow, which fills the design passed to it, or
 * Content_Check.ImportFaults, which returns the list of faults. Edits have to be on disk before
 * the import reads the folder. The round-trip tests import whole workbooks, one over a local HTTP
 * server, and compare the result as JSON with the shipped data.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Zarnow.Gdd;

namespace Vessagard.Game.Tests;

public class ImportTests
{
    /// <summary>
    /// The blank first line is skipped, so the second becomes the header, and "Max Drop" answers to
    /// "MAXDROP" because case and spaces do not count. "maxdrop" then names the same column twice,
    /// and the first one wins: the 9s are not read. The wholly blank row yields no row at all,
    /// while the "note" row has an empty cell and so takes the default 7.
    /// </summary>
    [Fact]
    public void A_sheet_forgives_its_layout_and_its_cells()
    {
        var sheet = SheetOf(",,,\n,Max Drop,Key,maxdrop\n,1,,9\n,abc,x,9\n,,,\n,,,note\n,4,y,\n");

        Assert.Equal([1, 0, 7, 4], sheet.Select(row => row.ParseInt("MAXDROP", 7)));
        // A block opens at a row with a Key and runs to the next such row: x takes the note row
        // with it and makes 2, y stands alone and makes 1. The row before the first key belongs to
        // no block.
        Assert.Equal([2, 1], sheet.GetBlocks("Key").Select(block => block.rows.Count));
        // Row numbers count the physical lines from 1, blank ones and the header included, so
        // "abc" is on row 4. A bad number reads as 0, not as the default 7, and leaves a fault.
        Assert.Equal(["Sheet, row 4, column \"MAXDROP\": \"abc\" is not a whole number."], sheet.Faults);
    }

    /// <summary>
    /// Keys are compared as text, so "01" and "1.0" are passed over in the search for "1", and the
    /// third row with "no" is found. Flags ignore case and surrounding spaces, but "2" and
    /// "trueish" are not true.
    /// </summary>
    [Fact]
    public void Keys_match_exactly_and_flags_and_percentages_read_as_their_authors_mean()
    {
        var sheet = SheetOf("Lv,Flag,Share\n01,yes,12.5%\n1.0, YES ,\n1,no,-4%\n2,2,0%\n3,trueish,\n");

        Assert.Equal("no", sheet.RowWhere("Lv", "1")?.ParseString("Flag"));
        Assert.Equal([true, true, false, false, false], sheet.Select(row => row.ParseBool("Flag")));
        // A percentage keeps its whole scale, 12.5% giving 12.5 and not 0.125, and an empty cell
        // gives 0.
        Assert.Equal(
            [12.5f, 0, -4, 0, 0],
            sheet.Select(row => Get_Float_From_Percent_String.Convert(row.ParseString("Share")))
        );
        // A sign without digits is not treated like an empty cell: it throws.
        Assert.Throws<FormatException>(() => Get_Float_From_Percent_String.Convert("%"));
    }

    /// <summary>
    /// The rows come in as 2 then 1 and have to come out as 1 then 2. Unlike the plain percentage
    /// conversion, the fluctuation is divided by 100, so 25% is held as 0.25.
    /// </summary>
    [Fact]
    public void Offers_are_read_in_numeric_order_with_their_fluctuation_as_a_fraction()
    {
        var import = new GoogleSync { game_Database = new() };
        import.ParseNewWorkerOrder(SheetOf("Worker_Amount,Fluctuation\n2,25%\n1,10%\n"), 1);
        // The second argument of the parser picks the slot in new_Worker_Order, which is why slot
        // 1 is read.
        Assert.Equal([0.1f, 0.25f], import.new_Worker_Order[1].datas.Select(offer => offer.fluctuation));
    }

    /// <summary>
    /// The farm column stops at the empty cell after 20, so the later 30 is dropped. The house
    /// column starts with an empty cell, which does not end it, and then runs 5, 6, 7, taking the 6
    /// even from a row without an id. One shared end for both columns would break one of the two
    /// lists.
    /// </summary>
    [Fact]
    public void Each_price_table_ends_at_its_own_first_gap()
    {
        var import = new GoogleSync { game_Database = new() };
        import.ParseNewBuildingOrder(SheetOf("id,Farm_Cost,House_Cost\n1,10,\n2,20,5\n,,6\n,30,7\n"), 0);
        Assert.Equal([10, 20], import.new_Building_Order[0].farmData.Select(row => row.cost));
        Assert.Equal([5, 6, 7], import.new_Building_Order[0].houseData.Select(row => row.cost));
    }

    /// <summary>
    /// Two packs are in the sheet but only one record exists to receive them. The gold pack's
    /// lines, 30 and 40, must be dropped with it and not be appended to the starter pack.
    /// </summary>
    [Fact]
    public void A_pack_without_a_record_gives_its_contents_to_no_other()
    {
        var import = new GoogleSync { game_Database = new() { iap_Pack_Datas = [new()] } };
        import.ParseIAP(
            SheetOf(
                """
                Hiring Board,Name,Starting Cost,Currency
                iap_name_starter_pack,Starter,10,gem
                ,Wood,20,Wood
                iap_name_gold_pack,Gold,30,Gem
                ,Wood,40,Wood
                """
            )
        );
        var pack = import.game_Database.iap_Pack_Datas[0];
        Assert.Equal("iap_name_starter_pack", pack.title);
        // The pack's own row is its first line, and the row below with an empty first cell is its
        // second. "gem" in lower case still gives Gem.
        Assert.Equal(
            [(10, Currency_Type.Gem), (20, Currency_Type.Wood)],
            pack.datas.Select(line => (line.costOrReward, line.currency))
        );
    }

    /// <summary>
    /// Each column gets a different number from 1 to 11, so two swapped fields would show up as two
    /// swapped numbers.
    /// </summary>
    [Fact]
    public void Beast_and_drop_rows_fill_the_fields_their_columns_name()
    {
        var database = new Game_Database
        {
            beast_Data = [new() { uid = "BEAST_BOAR" }],
            resources_Drop_Datas = [new() { uid = "DROP_A" }, new() { uid = "DROP_B" }, new() { uid = "DROP_C" }],
        };
        // The parsers look up existing records by uid and fill them in place, so the database has
        // to hold the records before the parse.
        var import = new GoogleSync { game_Database = database };

        import.ParseBeastData(
            SheetOf(
                "UID,Hp,Attack_Range,Attack_Damage,Attack_Cooldown,Projectile_Power,Move_Speed,Wander_Range,"
                    + "Max_Wander_Move_Range,Idle_Time_Min,Idle_Time_Max,Drop_Quantity\n"
                    + "BEAST_BOAR,1,2,3,4,5,6,7,8,9,10,11\n"
            )
        );
        import.ParseResourceDropList(
            SheetOf(
                "UID,Drop_Resource_Name,Currency\nDROP_A,Artifact,Collectable\nDROP_B,Ore,Copper\nDROP_C,Ore,marble\n"
            )
        );

        var boar = database.beast_Data[0];
        Assert.Equal(
            [1f, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11],
            [
                boar.hp,
                boar.atkRange,
                boar.atkDmg,
                boar.atkCd,
                boar.projectilePower,
                boar.moveSpeed,
                boar.wanderRange,
                boar.maxWanderPerMoveRange,
                boar.idleTimerMinMax.X,
                boar.idleTimerMinMax.Y,
                boar.maxDrop,
            ]
        );
        // The currency cell is not simply the enum's name: "Copper" gives Marble, while lower-case
        // "marble" ends as Wood. The artifact row becomes a TreasureHole.
        Assert.Equal(
            [Currency_Type.TreasureHole, Currency_Type.Marble, Currency_Type.Wood],
            database.resources_Drop_Datas.Select(drop => drop.currency_Type)
        );
    }

    /// <summary>
    /// The second line repeats the heading with "NAME" in capitals and must not become an offer.
    /// "yes" counts as false for this column, although ParseBool reads it as true; " TRUE " passes
    /// in spite of its spaces.
    /// </summary>
    [Fact]
    public void A_shop_section_skips_its_heading_and_takes_only_true_or_false_for_active()
    {
        var import = new GoogleSync { game_Database = new() { iap_Hiring_Board_Datas = [new(), new(), new()] } };
        import.ParseIAP(
            SheetOf(
                """
                Hiring Board,Name,Active,Cost Increase (on buy per world)
                Hiring Board,NAME,Active,Cost Increase
                ,Builder, TRUE ,15%
                ,Miner,yes,
                """
            )
        );
        // Three records meet two offers: the third keeps its empty title and zeros, which shows
        // that the heading row used up no record. 15% is held as 15, and an empty increase as 0.
        Assert.Equal(
            [("Builder", true, 15f), ("Miner", false, 0), ("", false, 0)],
            import.game_Database.iap_Hiring_Board_Datas.Select(offer =>
                (offer.title, offer.isActive, offer.costIncreaseOrBonus)
            )
        );
    }

    // The build fails on this list: a designer sees every fault of the workbook in one build, each where it stands.
    [Fact]
    public void The_build_names_every_fault_of_the_workbook_at_once()
    {
        using var workbook = new Workbook_Copy();
        // Each edit damages a different spot, so that each fault in the expected list can be
        // traced to one cause.
        workbook.Edit("Game_Settings", @"\nInitial Food,40,", "\nInitial Food,4x0,");
        // The pattern takes the line break before the row along with the row, so that no blank
        // line is left in its place.
        workbook.Edit("Game_Settings", @"\nwisemanTimeOut,.*", "");
        workbook.Edit("Beast_List", "Attack_Range", "Atack_Range");
        workbook.Edit("Stamina_List", ",Miner,", ",Minr,");
        workbook.Edit("Map2", @"\n0,", "\n99,");
        File.Delete(workbook.PathOf("IAP"));

        var faults = Content_Check.ImportFaults(Design_Data.LoadBase(), workbook.Folder, out bool isSynced);

        // The out value reports the failed import apart from the list, so both have to agree that
        // the workbook is not usable.
        Assert.False(isSynced);
        // A stop in one sheet does not hide those of the others: four sheets each report their
        // own. The missing wisemanTimeOut row is named twice, once as a tuning field that nothing
        // fills and once as the stop it causes.
        Assert.Equal(
            [
                "Beast_List, row 1: there is no column \"Attack_Range\".",
                "Game_Settings, row 136, column \"Value\": \"4x0\" is not a whole number.",
                "Game_Settings: no row has \"wisemanTimeOut\", so nothing fills the tuning field \"wisemanTimeOut\".",
                "The import stopped: Game_Settings: no row has \"wisemanTimeOut\" in column \"Key\".",
                "The import stopped: Map2: no row has \"0\" in column \"Sector\".",
                "The import stopped: Stamina_List: no row has \"Miner\" in column \"Stamina Box\".",
                "The import stopped: The workbook has no sheet \"IAP\".",
            ],
            faults.Order(StringComparer.Ordinal)
        );
    }

    // The lenient import keeps what it had for a sheet of settings left empty; the build would ship the base's zeros.
    [Theory]
    [InlineData("Game_Settings", "Key,Value,Note\n")]
    [InlineData(
        "Stamina_List",
        "Key,Value,Note,Stamina Id,Percent,Move Speed Penalty,Attack Speed Penalty,Color Change,Heal Pop Up Bubble,Request Force Rest,Stamina Box,Max\n,,,,,,,,,,Woodcutter,8\n"
    )]
    public void A_sheet_of_settings_left_without_its_keys_fails_the_build(string title, string csv)
    {
        using var workbook = new Workbook_Copy();
        File.WriteAllText(workbook.PathOf(title), csv);

        var faults = Content_Check.ImportFaults(Design_Data.LoadBase(), workbook.Folder, out _);

        // Contains allows for further faults that the emptied sheet brings about; only this
        // message is of interest.
        Assert.Contains(
            $"The import stopped: {title}: no row has a name in column \"Key\", so none of its settings is read.",
            faults
        );
        // The same damaged folder goes through the plain import, which may have stops of its own
        // but must not have this one.
        var lenient = GoogleSync.ImportNow(Design_Data.LoadBase(), workbook.Folder);
        Assert.DoesNotContain(lenient.Stops, stop => stop.Contains("none of its settings"));
    }

    /// <summary>
    /// ImportNow gives up where the sheet is missing, unlike the build's check, which goes on to
    /// gather faults. One map is in the list by then, and the starting food is still 0 instead of
    /// the shipped 40, so the game settings have not been filled.
    /// </summary>
    [Fact]
    public void A_missing_sheet_stops_the_import_there()
    {
        using var workbook = new Workbook_Copy();
        File.Delete(workbook.PathOf("Map2"));
        var design = Design_Data.LoadBase();

        Assert.False(GoogleSync.ImportNow(design, workbook.Folder).IsSynced);
        Assert.Single(design.database.map_Generator_Data.maps);
        Assert.Equal(0, design.settings.gameSettingData.initialFood);
    }

    [Fact]
    public void Odd_cells_that_the_shipped_workbook_lacks_are_read_as_their_authors_mean()
    {
        using var workbook = new Workbook_Copy();
        workbook.Edit("Resource_Drop_List", "DROP_TOMATO,Tomato,Food", "DROP_TOMATO,Tomato,Copper");
        // The group captures the whole first row of RES_001, and $1 writes it back, so only the
        // hit count of the second stage changes from 2 to 0. The expected counts show that a later
        // stage with 0 still ends up with 2, the count of the first stage.
        workbook.Edit("Resource_List", @"(RES_001,Tree 1,Woodcutter,2,DROP_WOOD,1,,0%,0,94%\r?\n),,,2,", "$1,,,0,");
        workbook.Edit("Stamina_List", ",,,2,75%,", ",,,2,-75%,");
        // The tier's id jumps to 7, and no tier is made from it: three percentages remain in the
        // list.
        workbook.Edit("Stamina_List", ",,,4,25%,", ",,,7,25%,");
        workbook.Edit("Map1", "165,52:32:16:0", "165,");
        workbook.Edit("Decoration_List", "DECOR_BEEHIVE,2,", "DECOR_BEEHIVE,-2.9,");
        // The new row goes in just before the "Take 15 food" row, which $1 puts back. It leaves
        // that row's text column empty and has "Sleep" in the next one.
        workbook.Edit("Unlock_List", @"(\r?\n,,,,,,,""Take 15 food)", "\n,,,,,,,,Sleep,,0$1");
        var design = Design_Data.LoadBase();

        // None of these cells may stop the import; each is read in some defined way.
        Assert.True(GoogleSync.ImportNow(design, workbook.Folder).IsSynced);
        var database = design.database;
        var tomato = database.resources_Drop_Datas.Single(drop => drop.uid == "DROP_TOMATO");
        var tree = database.resources_State_Datas.Single(kind => kind.uid == "RES_001");
        var centre = database.map_Generator_Data.maps.Single(map => map.mapNumber == 1).datas[0];
        Assert.Equal(Currency_Type.Marble, tomato.currency_Type);
        Assert.Equal([2, 2, 2], tree.resource_State_Datas.Select(stage => stage.hitCount));
        // A negative percentage stays a whole number, -75, while the positive tiers are fractions
        // such as 0.5.
        Assert.Equal([1, -75, 0.5f], database.stamina_List.datas.Select(tier => tier.percent));
        // -2.9 is cut towards zero, giving -2 and not the -3 that rounding would give.
        Assert.Equal(-2, database.decoration_List.datas[0].bonusGem);
        // With the ratio cell emptied, the four parts that came from "52:32:16:0" all read as 0.
        Assert.Equal((0, 0, 0, 0), (centre.treeRatio, centre.fruitsRatio, centre.stoneRatio, centre.marbleRatio));
        Assert.Equal(2, database.unlock_List.GetData(Unlock_List.Unlock_Type.stamina).notifications.Count);
    }

    // The shipped sheet gives every trade and every house the same numbers there, so only distinct ones show a row
    // that feeds the wrong field.
    [Fact]
    public void Each_trades_and_each_houses_setting_feeds_its_own_field()
    {
        using var workbook = new Workbook_Copy();
        // The inventory rows name three trades by their goods: Food stands for the Harvester,
        // Stone for the Miner and Wood for the Woodcutter. Both arrays must keep the same order,
        // since the expected numbers rest on the shared index.
        string[] goods = ["Builder", "Farmer", "Food", "Hunter", "Stone", "Wood", "Explorer"];
        string[] trades = ["Builder", "Farmer", "Harvester", "Hunter", "Miner", "Woodcutter", "Explorer"];
        string[] houses = ["small", "large"];
        // Escape is needed because some keys contain parentheses, which would otherwise form a
        // group and match nothing, and Edit would silently change nothing. The (?m) ties the key
        // to the start of a line, and the value class stops at a comma or line end, so the note
        // after it survives.
        void Set(string key, int value) =>
            workbook.Edit("Game_Settings", $@"(?m)^{Regex.Escape(key)},[^,\r\n]*", $"{key},{value}");
        foreach (var (i, good) in goods.Index())
            Set($"Worker Max Inventory Multiplier ({good})", 10 + i);
        foreach (var (i, trade) in trades.Index())
        {
            Set($"workerActionSpeedMultiplier{trade}", 20 + i);
            Set($"workerDamageMultiplier{trade}", 30 + i);
        }
        // The numbers run from 41 to 43 for small houses and from 51 to 53 for large ones: large,
        // tier 2, is 40 + 10 * 1 + 2 = 52.
        foreach (var (i, house) in houses.Index())
        foreach (int tier in new[] { 1, 2, 3 })
            Set($"{house}HouseHealTimePerWorkerLv{tier}", 40 + 10 * i + tier);
        var design = Design_Data.LoadBase();

        Assert.True(GoogleSync.ImportNow(design, workbook.Folder).IsSynced);
        var tuning = design.settings.gameSettingData;
        Assert.Equal(
            [10, 11, 12, 13, 14, 15, 16],
            [
                tuning.workerMaxInventoryMultiplierBuilder,
                tuning.workerMaxInventoryMultiplierFarmer,
                tuning.workerMaxInventoryMultiplierHarvester,
                tuning.workerMaxInventoryMultiplierHunter,
                tuning.workerMaxInventoryMultiplierMiner,
                tuning.workerMaxInventoryMultiplierWoodcutter,
                tuning.workerMaxInventoryMultiplierExplorer,
            ]
        );
        Assert.Equal(
            [20, 21, 22, 23, 24, 25, 26],
            [
                tuning.workerActionSpeedMultiplierBuilder,
                tuning.workerActionSpeedMultiplierFarmer,
                tuning.workerActionSpeedMultiplierHarvester,
                tuning.workerActionSpeedMultiplierHunter,
                tuning.workerActionSpeedMultiplierMiner,
                tuning.workerActionSpeedMultiplierWoodcutter,
                tuning.workerActionSpeedMultiplierExplorer,
            ]
        );
        Assert.Equal(
            [30, 31, 32, 33, 34, 35, 36],
            [
                tuning.workerDamageMultiplierBuilder,
                tuning.workerDamageMultiplierFarmer,
                tuning.workerDamageMultiplierHarvester,
                tuning.workerDamageMultiplierHunter,
                tuning.workerDamageMultiplierMiner,
                tuning.workerDamageMultiplierWoodcutter,
                tuning.workerDamageMultiplierExplorer,
            ]
        );
        Assert.Equal(
            [41, 42, 43, 51, 52, 53],
            [
                tuning.smallHouseHealTimePerWorkerLv1,
                tuning.smallHouseHealTimePerWorkerLv2,
                tuning.smallHouseHealTimePerWorkerLv3,
                tuning.largeHouseHealTimePerWorkerLv1,
                tuning.largeHouseHealTimePerWorkerLv2,
                tuning.largeHouseHealTimePerWorkerLv3,
            ]
        );
    }

    // As above for the stamina sheet, whose rest times and most bars are alike too.
    [Fact]
    public void Each_houses_rest_time_and_each_trades_bar_feed_their_own_field()
    {
        using var workbook = new Workbook_Copy();
        // The expected list at the end reads the bars in this same order, 20 for the woodcutter up
        // to 25 for the hunter.
        string[] trades = ["Woodcutter", "Harvester", "Miner", "Builder", "Farmer", "Hunter"];
        // Small houses get 1, 2, 3 and large ones 11, 12, 13, so neither a wrong tier nor a wrong
        // size can go unnoticed.
        foreach (var (i, house) in new[] { "Small", "Large" }.Index())
        foreach (int tier in new[] { 1, 2, 3 })
            workbook.Edit(
                "Stamina_List",
                $@"(?m)^RestTime_{house}House_Lv{tier},\d+",
                $"RestTime_{house}House_Lv{tier},{10 * i + tier}"
            );
        // The trade's name stands in the middle of a row, so commas on both sides delimit it
        // instead of a line start. Edit replaces the first match only.
        foreach (var (i, trade) in trades.Index())
            workbook.Edit("Stamina_List", $@",{trade},\d+", $",{trade},{20 + i}");
        var design = Design_Data.LoadBase();

        Assert.True(GoogleSync.ImportNow(design, workbook.Folder).IsSynced);
        var stamina = design.database.stamina_List;
        Assert.Equal(
            [1, 2, 3, 11, 12, 13],
            [
                stamina.restTimeSmallHouseLv1,
                stamina.restTimeSmallHouseLv2,
                stamina.restTimeSmallHouseLv3,
                stamina.restTimeLargeHouseLv1,
                stamina.restTimeLargeHouseLv2,
                stamina.restTimeLargeHouseLv3,
            ]
        );
        var bars = stamina.boxDatas;
        Assert.Equal(
            [20, 21, 22, 23, 24, 25],
            [bars.woodcutter, bars.harvester, bars.miner, bars.builder, bars.farmer, bars.hunter]
        );
    }

    // The same, for every row of the tuning sheet that is not a flag: given a number of its own, each must turn up in
    // exactly one field, or two rows feed one field and some field is fed by none.
    [Fact]
    public void Every_tuning_row_feeds_a_field_of_its_own()
    {
        using var workbook = new Workbook_Copy();
        var lines = File.ReadAllLines(workbook.PathOf("Game_Settings"));
        List<string> given = [];
        // Starts at 1 to leave the header row as it is.
        for (int line = 1; line < lines.Length; line++)
        {
            // At most three parts, so a note that itself contains commas stays whole in the last
            // one and is written back unchanged.
            string[] cells = lines[line].Split(',', 3);
            // A flag has only two values and cannot be given one of its own, so it is left out of
            // the check.
            if (cells[1] is "TRUE" or "FALSE")
                continue;
            // The line index makes the number unique: the row at index 5 gets 105, or "text105" if
            // its value is not numeric.
            string own = $"{100 + line}";
            bool isNumber = float.TryParse(cells[1].TrimEnd('%'), CultureInfo.InvariantCulture, out _);
            given.Add(isNumber ? own : $"text{own}");
            // A percentage keeps its sign in the file but is recorded without it: "105%" must
            // arrive in its field as 105.
            lines[line] = $"{cells[0]},{given[^1]}{(cells[1].EndsWith('%') ? "%" : "")},{cells[2]}";
        }
        File.WriteAllLines(workbook.PathOf("Game_Settings"), lines);
        var design = Design_Data.LoadBase();

        Assert.True(GoogleSync.ImportNow(design, workbook.Folder).IsSynced);
        var tuning = design.settings.gameSettingData;
        // Reflection picks up new tuning fields without a change to this test. A list counts by
        // its elements, since several rows can feed one list, and the invariant culture makes the
        // text comparable with what was written to the sheet.
        var held = typeof(GameSettingData)
            .GetFields()
            .SelectMany(field =>
                field.GetValue(tuning) is List<int> list ? list.Cast<object>() : [field.GetValue(tuning)!]
            )
            .Select(value => Convert.ToString(value, CultureInfo.InvariantCulture))
            .ToList();
        // Single fails both when the value is in no field and when it is in more than one.
        Assert.All(given, value => Assert.Single(held, value));
    }

    [Fact]
    public void A_published_workbook_gives_the_data_that_ships()
    {
        using var server = new HttpListener();
        // An HttpListener prefix has to end with a slash.
        string address = $"http://127.0.0.1:{FreePort()}/";
        server.Prefixes.Add(address);
        server.Start();
        // The task is not awaited, because its loop runs for as long as the server listens. It
        // starts after Start, as the loop would otherwise end at its first check.
        _ = Task.Run(() => ServeWorkbook(server));
        var design = Design_Data.LoadBase();

        // The same parameter that takes a folder elsewhere takes a web address in this call.
        Assert.True(GoogleSync.ImportNow(design, address).IsSynced);
        // Comparing the JSON covers the whole design by value, without a list of its fields.
        Assert.Equal(Json.Write(Design_Data.LoadShipped()), Json.Write(design));
    }

    // The debug panel imports into the data the game already runs on: every table is replaced, none added to.
    [Fact]
    public void An_import_over_the_shipped_data_gives_the_shipped_data_again()
    {
        var design = Design_Data.LoadShipped();

        Assert.True(GoogleSync.ImportNow(design).IsSynced);
        // A table that was added to instead of replaced would hold its rows twice and make the two
        // texts differ.
        Assert.Equal(Json.Write(Design_Data.LoadShipped()), Json.Write(design));
    }

    /// <summary>
    /// The title "Sheet" is what the fault messages quote, so a change to it changes the expected
    /// texts.
    /// </summary>
    static Sheet SheetOf(string csv) => new(new WorksheetEntry("Sheet", () => csv));

    /// <summary>
    /// Binding to port 0 makes the system choose a free port. The probe is disposed on return,
    /// which releases the port for the HTTP server.
    /// </summary>
    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// Answers one request at a time: the index gives the sheet titles, one per line, and any other
    /// path is read from the design content, "/Map1.csv" becoming "design/Map1.csv".
    /// </summary>
    static async Task ServeWorkbook(HttpListener server)
    {
        var titles = Content.Files("design", "*.csv").Select(Path.GetFileNameWithoutExtension);
        while (server.IsListening)
        {
            var call = await server.GetContextAsync();
            string path = call.Request.Url!.LocalPath;
            // Disposing the writer at the end of each turn flushes the text and closes the
            // response stream, which is what completes the reply for the client.
            await using var reply = new StreamWriter(call.Response.OutputStream);
            await reply.WriteAsync(
                path == "/index.txt" ? string.Join('\n', titles) : Content.ReadText("design" + path)
            );
        }
    }
}
