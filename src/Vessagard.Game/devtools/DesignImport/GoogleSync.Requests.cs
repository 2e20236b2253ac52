/*
 * Turns sheets of the design workbook into the game's data lists: worker offers, request costs,
 * build orders, decorations and the wiseman's and merchant's requests, plus a deck made without a
 * sheet. Each Parse method starts its lists afresh and then adds entries, so an import replaces
 * earlier data and never piles up on it. Columns are found by the titles written here, so renaming
 * one in the workbook means changing it here too. The methods with an index fill one of several
 * worker or building orders.
 */
using Zarnow.Gdd;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

public partial class GoogleSync
{
    public void ParseNewWorkerOrder(Sheet sheet, int index)
    {
        Log.Info("ParseNewWorkerOrder");
        // The new list has two names: whatever is added to offers lands in datas of the chosen
        // order.
        var offers = new_Worker_Order[index].datas = [];
        foreach (var row in sheet.NumberedRows("Worker_Amount"))
        {
            // A Fluctuation that ParsePercent reads as 25 is stored as 0.25.
            offers.Add(
                new()
                {
                    workerAmount = row.ParseInt("Worker_Amount"),
                    isWoodcutterIncluded = row.ParseBool("is_Woodcutter_Included"),
                    isHarvesterIncluded = row.ParseBool("is_Harvester_Included"),
                    isMinerIncluded = row.ParseBool("is_Miner_Included"),
                    isHunterIncluded = row.ParseBool("is_Hunter_Included"),
                    isFarmerIncluded = row.ParseBool("is_Farmer_Included"),
                    isBuilderIncluded = row.ParseBool("is_Builder_Included"),
                    resource_Need = row.ParseInt("Resource_Need"),
                    // The price formula takes a fraction.
                    fluctuation = row.ParsePercent("Fluctuation") / 100,
                }
            );
        }
    }

    public void ParseActionRequestCost(Sheet sheet)
    {
        Log.Info("ParseActionRequestCost");
        // Emptied before the rows are read, so if a row throws, the list holds only the rows
        // before it.
        worker_Request.datas = [];
        foreach (var row in sheet.NumberedRows("id"))
        {
            worker_Request.datas.Add(
                new()
                {
                    id = row.ParseInt("id"),
                    workerType = row.ParseString("Worker_Type"),
                    costType = row.ParseString("Cost_Type"),
                    initialCost = row.ParseFloat("Initial_Cost"),
                    baseFloor = row.ParseFloat("Base_Floor"),
                    basePow = row.ParseFloat("Base_Pow"),
                    isUseWorkerAmount = row.ParseBool("isUseWorkerAmount"),
                }
            );
        }
    }

    public void ParseNewBuildingOrder(Sheet sheet, int index)
    {
        Log.Info("ParseNewBuildingOrder");
        // The index must already exist in new_Building_Order; the entry is refilled, not created.
        // All four lists are replaced, so no cost of an earlier import is left beside the new
        // order.
        var order = new_Building_Order[index];
        (order.datas, order.decorationData, order.farmData, order.houseData) = ([], [], [], []);
        foreach (var row in sheet.NumberedRows("id"))
        {
            // A row says only which kind of building comes next. Its cost is not here but in the
            // table for that kind, filled below.
            order.datas.Add(
                new()
                {
                    id = row.ParseInt("id"),
                    isDecoration = row.ParseBool("isDecoration"),
                    isFarm = row.ParseBool("isFarm"),
                    isHouse = row.ParseBool("isHouse"),
                }
            );
        }
        // These tables are read from the whole sheet and not from the numbered rows, so their
        // lengths need not match datas. Cost cells of empty, 5, 8, empty, 9 give two entries, 5
        // and 8: leading gaps are skipped, and the first gap after a cost ends the table.
        order.decorationData = CostTable(sheet, "Decoration_Cost", "Decoration_Time");
        order.farmData = CostTable(sheet, "Farm_Cost", "Farm_Time");
        order.houseData = CostTable(sheet, "House_Cost", "House_Time");
    }

    public void ParseDecorationList(Sheet sheet)
    {
        Log.Info("ParseDecorationList");
        decoration_List.datas = [];
        foreach (var row in sheet.NumberedRows("Order"))
        {
            // Logs the place of the entry about to be added, counted from 1, which may differ from
            // its Order value.
            Log.Info($"keyValue: {decoration_List.datas.Count + 1}");
            decoration_List.datas.Add(
                new()
                {
                    order = row.ParseTruncated("Order"),
                    name = row.ParseString("Key"),
                    uid = row.ParseString("UID"),
                    bonusGem = row.ParseTruncated("Bonus_Gem"),
                    dropType = row.ParseString("Drop_Type"),
                    minDrop = row.ParseTruncated("Min_Drop"),
                    maxDrop = row.ParseTruncated("Max_Drop"),
                    produceTime = row.ParseFloat("Produce_Time"),
                }
            );
        }
    }

    public void ParseWisemanRequestList(Sheet sheet)
    {
        Log.Info("ParseWisemanRequestList");
        wiseman_Request_List.datas = [];
        foreach (var block in sheet.GetBlocks("Reward_Type"))
        {
            // The block supplies only the key. All values come from the row that RequireRow finds
            // for it, so each Reward_Type should stand for one request.
            var row = sheet.RequireRow("Reward_Type", block.ParseString("Reward_Type"));
            // Reward and worker types become enum values here, whereas the action and merchant
            // requests keep theirs as text.
            wiseman_Request_List.datas.Add(
                new()
                {
                    rewardType = row.ParseStrict<Currency_Type>("Reward_Type"),
                    baseAmount = row.ParseFloat("Base_Amount"),
                    workerType1 = row.ParseStrict<Trade>("Worker_Type_1"),
                    workerType2 = row.ParseStrict<Trade>("Worker_Type_2"),
                    base_Pow = row.ParseFloat("Base_Pow"),
                }
            );
        }
    }

    public void ParseMerchantRequestList(Sheet sheet)
    {
        Log.Info("ParseMerchantRequestList");
        merchant_Request.datas = [];
        foreach (var row in sheet.NumberedRows("id"))
        {
            // This sheet writes its titles as workerType and costType, not Worker_Type and
            // Cost_Type as the action request sheet does.
            merchant_Request.datas.Add(
                new()
                {
                    id = row.ParseInt("id"),
                    workerType = row.ParseString("workerType"),
                    costType = row.ParseString("costType"),
                    initialCost = row.ParseFloat("initialCost"),
                }
            );
        }
    }

    /// <summary>The deck has no sheet: it is one step for newcomers and one for each trade.</summary>
    public void ParseDeck()
    {
        Log.Info("ParseDeck");
        // The local deck and deck_Data.datas are the same object, so steps added below go straight
        // into the database. The step number is taken before the entry is added, so the first is
        // 1.
        var deck = game_Database.deck_Data.datas = new();
        void AddStep(Deck_Data.Deck_Action action, Trade trade) =>
            deck.steps.Add(
                new()
                {
                    step = deck.steps.Count + 1,
                    deck_Action = action,
                    worker_Group_Type = trade,
                }
            );

        AddStep(Deck_Data.Deck_Action.NewWorker, Trade.Woodcutter);
        // The order of this array is the order of the deck. After the newcomer step 1, Woodcutter
        // gets step 2, Builder 3, and so on to Miner with 7.
        Trade[] trades = [Trade.Woodcutter, Trade.Builder, Trade.Farmer, Trade.Harvester, Trade.Hunter, Trade.Miner];
        foreach (var trade in trades)
            AddStep(Deck_Data.Deck_Action.Action, trade);
    }

    /// <summary>A table of its own beside the build order, from its first cost down to the first gap.</summary>
    static List<New_Building_Order.CostData> CostTable(Sheet sheet, string cost, string time) =>
        [
            .. sheet
                .SkipWhile(row => row.ParseString(cost) == "")
                .TakeWhile(row => row.ParseString(cost) != "")
                .Select(row => new New_Building_Order.CostData
                {
                    cost = row.ParseInt(cost),
                    timeCost = row.ParseFloat(time),
                }),
        ];
}
