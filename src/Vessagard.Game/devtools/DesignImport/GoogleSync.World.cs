/*
 * Brings the world's data from the workbook into the database: beasts, resources, drops, hunter
 * requests and the sectors of each map. Beasts and drops go through a shared matcher that pairs
 * sheet rows with existing records by uid, and a uid without a record is noted as a fault and adds
 * nothing. Resources are matched in two passes, with the hit stages held in a shared list of
 * groups between them. Hunter requests and map sectors have no base record to keep and are rebuilt
 * from their rows.
 */
using Zarnow.Gdd;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// Beasts, resources and drops are only updated, by uid: their records come from the base database.
public partial class GoogleSync
{
    const string NoRecord = "matches no record of the base database";

    public void ParseBeastData(Sheet sheet)
    {
        Log.Info("ParseBeastData");
        // Writes into the records themselves, so a beast that has no row on the sheet keeps its
        // base values.
        foreach (var (row, beast) in Matches(sheet, game_Database.beast_Data))
        {
            beast.title = row.ParseString("Name");
            beast.level = row.ParseInt("Level");
            beast.hp = row.ParseFloat("Hp");
            beast.atkRange = row.ParseFloat("Attack_Range");
            beast.atkDmg = row.ParseFloat("Attack_Damage");
            beast.atkCd = row.ParseFloat("Attack_Cooldown");
            beast.maxAttackerInit = row.ParseInt("Max_Attacker_Init");
            beast.projectilePower = row.ParseFloat("Projectile_Power");
            beast.moveSpeed = row.ParseFloat("Move_Speed");
            beast.wanderRange = row.ParseFloat("Wander_Range");
            beast.maxWanderPerMoveRange = row.ParseFloat("Max_Wander_Move_Range");
            beast.idleTimerMinMax = new Vector2(row.ParseFloat("Idle_Time_Min"), row.ParseFloat("Idle_Time_Max"));
            beast.objDrop = row.ParseString("Drop_Resource_UID");
            beast.maxDrop = row.ParseInt("Drop_Quantity");
        }
    }

    public void ParseHunterRequestBeast(Sheet sheet)
    {
        Log.Info("ParseHunterRequestBeast");
        // Starts from an empty list, unlike the beasts: a level no longer on the sheet disappears.
        beast_Spawn_List.datas = [];
        foreach (var row in sheet.NumberedRows("Lv"))
        {
            beast_Spawn_List.datas.Add(
                new()
                {
                    lv = row.ParseInt("Lv"),
                    targetedExplorePercentage = row.ParsePercent("Targeted_Explore_Percentage"),
                    huntedMob1 = row.ParseString("Hunted_Mob_1"),
                    huntedMob2 = row.ParseString("Hunted_Mob_2"),
                    huntedMob3 = row.ParseString("Hunted_Mob_3"),
                    huntedMob4 = row.ParseString("Hunted_Mob_4"),
                    huntedMob5 = row.ParseString("Hunted_Mob_5"),
                    huntedMob6 = row.ParseString("Hunted_Mob_6"),
                    huntedMob7 = row.ParseString("Hunted_Mob_7"),
                    resourcesPerHunter = row.ParseInt("Resources_Per_Hunter"),
                }
            );
        }
    }

    /// <summary>
    /// Name and trade are found by running number, the stages by the block's own uid. The stages
    /// wait in groups until the loop ends, so their blocks need not follow the order of the
    /// records.
    /// </summary>
    public void ParseResourceList(Sheet sheet)
    {
        Log.Info("ParseResourceList");
        // Emptied here for the whole import. The unlock sheet later appends to the same list
        // without clearing it, and GroupOf returns the first match, so groups left from an earlier
        // run would win over new ones.
        resourceStateDataForSyncs = [];
        var kinds = game_Database.resources_State_Datas;
        foreach (var (index, block) in sheet.GetBlocks("UID").Index())
        {
            string uid = block.ParseString("UID");
            if (!kinds.Any(kind => kind.uid == uid))
                block.NoteFault("UID", NoRecord);

            // Pads the number to three digits: index 0 gives RES_001 and index 11 gives RES_012.
            string key = $"RES_{index + 1:000}";
            if (sheet.RowWhere("UID", key) is { } row)
            {
                // No record has this uid, so there is nothing to fill. With blocks in number order
                // it is this block's own uid, which the check above has already noted.
                if (Array.Find(kinds, kind => kind.uid == key) is not { } kind)
                    continue;
                kind.title = row.ParseString("Name");
                kind.worker_Group_Type = TradeOfResource(row);
                kind.resource_State_Datas = [];
            }
            // Rows with a hit count of zero or less are no stages and are dropped, so a block can
            // leave a group with an empty list.
            resourceStateDataForSyncs.Add(
                new() { uid = uid, datas = [.. block.Select(Stage).Where(stage => stage.hitCount > 0)] }
            );
        }

        // A record without a group keeps the stages it has. A group with an empty list is not null
        // and does replace them.
        foreach (var kind in kinds)
            kind.resource_State_Datas = GroupOf(kind.uid)?.datas ?? kind.resource_State_Datas;
    }

    public void ParseResourceDropList(Sheet sheet)
    {
        Log.Info("ParseResourceDropList");
        foreach (var (row, drop) in Matches(sheet, game_Database.resources_Drop_Datas))
        {
            drop.title = row.ParseString("Drop_Resource_Name");
            // "Copper" and "Marble" are two sheet words for one currency. An empty cell has no
            // case of its own, so it is noted as unknown and reads as Wood.
            drop.currency_Type = row.ParseString("Currency") switch
            {
                "Key" => Currency_Type.Key,
                "Gem" => Currency_Type.Gem,
                "Wood" => Currency_Type.Wood,
                "Stone" => Currency_Type.Stone,
                "Copper" or "Marble" => Currency_Type.Marble,
                "Food" => Currency_Type.Food,
                "Collectable" => Currency_Type.TreasureHole,
                _ => UnknownWord(row, "Currency", Currency_Type.Wood),
            };
        }
    }

    /// <summary>
    /// Takes the map's number from the sheet's title, so "Map3" fills map 3. The caller empties the
    /// list of maps before the first of these sheets; a map already there under the number is
    /// refilled instead of doubled.
    /// </summary>
    public void ParseMap(Sheet sheet)
    {
        Log.Info("ParseMap: " + sheet.Title);
        int number = int.Parse(sheet.Title.Replace("Map", ""));
        var maps = game_Database.map_Generator_Data.maps;
        var map = maps.Find(map => map.mapNumber == number) ?? new() { mapNumber = number };
        map.datas = [];
        // Sectors are numbered from 0, so the first number is given explicitly.
        foreach (var row in sheet.NumberedRows("Sector", first: 0))
            map.datas.Add(Sector(row));
        // A new map joins the list only after its sectors are read, so a sector that throws leaves
        // no half-filled new map behind.
        if (!maps.Contains(map))
            maps.Add(map);
    }

    static Map_Generator_Data.Map.Data Sector(Row row)
    {
        // One column holds the four ratios, and the pieces are taken by position. The fourth,
        // headed Copper, fills marbleRatio.
        int[] ratios = Ratios(row, "Tree : Fruits : Stone : Copper");
        return new()
        {
            sector = row.ParseInt("Sector"),
            radius = row.ParseFloat("Radius"),
            numberOfNodes = row.ParseFloat("Number of Nodes"),
            minResourceLvTree = row.ParseInt("minResourceLvTree"),
            maxResourceLvTree = row.ParseInt("maxResourceLvTree"),
            minResourceLvFruit = row.ParseInt("minResourceLvFruit"),
            maxResourceLvFruit = row.ParseInt("maxResourceLvFruit"),
            minResourceLvStone = row.ParseInt("minResourceLvStone"),
            maxResourceLvStone = row.ParseInt("maxResourceLvStone"),
            minResourceLvMarble = row.ParseInt("minResourceLvMarble"),
            maxResourceLvMarble = row.ParseInt("maxResourceLvMarble"),
            totalResources = row.ParseFloat("Total Resources"),
            treeRatio = ratios[0],
            fruitsRatio = ratios[1],
            stoneRatio = ratios[2],
            marbleRatio = ratios[3],
        };
    }

    /// <summary>
    /// Splits a cell such as "4:3:2:1" into 4, 3, 2, 1; spaces around a number are accepted. An
    /// empty cell gives four zeros, while "4:3:2" fails at the fourth place.
    /// </summary>
    static int[] Ratios(Row row, string column)
    {
        var ratios = new int[4];
        if (row.ParseString(column) == "")
            return ratios;
        string[] pieces = row.ParseString(column).Split(':');
        for (int i = 0; i < ratios.Length; i++)
        {
            if (i >= pieces.Length || !int.TryParse(pieces[i], out ratios[i]))
                throw row.Failure(column, "is not four whole numbers between colons");
        }
        return ratios;
    }

    static Resource_State_Data Stage(Row row) =>
        new()
        {
            hitCount = row.ParseInt("Hit_Count"),
            dropResourceUID = row.ParseString("Drop_Resource_UID"),
            dropQuantity = row.ParseInt("Drop_Quantity"),
            additionalDrop01 = row.ParseString("Additional_Drop_01"),
            additionalDrop01Chance = row.ParsePercent("Additional_Drop_01_Chance"),
            additionalDrop01Amount = row.ParseInt("Additional_Drop_01_Amount"),
            setToThisChance = row.ParsePercent("Set_To_This_Chance"),
        };

    /// <summary>
    /// An empty type gives Builder without a fault; an unknown word gives Builder too, but is
    /// noted.
    /// </summary>
    static Trade TradeOfResource(Row row) =>
        row.ParseString("Type") switch
        {
            "Farmer" => Trade.Farmer,
            "Woodcutter" => Trade.Woodcutter,
            "Miner" => Trade.Miner,
            "Harvester" => Trade.Harvester,
            "Hunter" => Trade.Hunter,
            // Explorers' sites have no trade of their own here.
            "Builder" or "Explorer" or "" => Trade.Builder,
            _ => UnknownWord(row, "Type", Trade.Builder),
        };

    /// <summary>
    /// Returns the fallback after noting it, so that it can stand as the last arm of a switch and
    /// the reading goes on.
    /// </summary>
    static T UnknownWord<T>(Row row, string column, T fallback)
    {
        row.NoteFault(column, $"is not a known word and reads as {fallback}");
        return fallback;
    }

    /// <summary>
    /// Runs lazily: a row is matched, and its fault noted, only as the caller's loop reaches it.
    /// Records that share a uid are each paired with the row, and if two rows share a uid, the
    /// later one overwrites the earlier.
    /// </summary>
    static IEnumerable<(Row Row, T Record)> Matches<T>(Sheet sheet, T[] records)
        where T : Base_Scriptable_Object
    {
        foreach (var row in sheet.GetBlocks("UID"))
        {
            var matches = Array.FindAll(records, record => record.uid == row.ParseString("UID"));
            if (matches.Length == 0)
                row.NoteFault("UID", NoRecord);
            foreach (var record in matches)
                yield return (row, record);
        }
    }

    /// <summary>
    /// Null when no group has the uid; callers choose what to use instead. Resource groups carry
    /// their rows in datas, unlock groups in datas2.
    /// </summary>
    ResourceStateDataForSync? GroupOf(string uid) => resourceStateDataForSyncs.Find(group => group.uid == uid);
}
