/*
 * Walks the shop sheet once, from the first row with a marker. Each known marker picks the reader
 * for the rows below it, and that reader stays in force until another known marker comes. A reader
 * takes the next record of its kind from its queue through FillNext, then adds the cells that only
 * its section uses. The queues and the open pack carry state from row to row and are not refilled,
 * so each import needs a new parser.
 */
using System.Globalization;
using Zarnow.Gdd;

namespace Vessagard.Game;

/// <summary>
/// Reads the shop sheet, one long table cut into sections by marker words. Its rows overwrite the shop records of the
/// base database in order; rows for which no record is left are ignored.
/// </summary>
public sealed class Shop_Sheet_Parser(Game_Database database)
{
    const string MarkerColumn = "Hiring Board";
    const string IncreaseColumn = "Cost Increase (on buy per world)";
    static readonly string[] OfferColumns = ["Name", "UID", "Class", "Starting Cost", "Currency"];

    /// <summary>
    /// The queues hold references to the database's own records, so filling a dequeued record
    /// changes the database directly. Order is the only link between row and record: the third
    /// worker row fills the third worker record, whatever its UID.
    /// </summary>
    readonly Queue<IAP_Hiring_Board_Data> workers = new(database.iap_Hiring_Board_Datas);
    readonly Queue<IAP_Pack_Data> packs = new(database.iap_Pack_Datas);
    readonly Queue<IAP_Gem_Data> gems = new(database.iap_Gem_Datas);
    readonly Queue<IAP_Other_Data> others = new(database.iap_Other_Datas);

    /// <summary>The pack that further content rows belong to. Null after a pack that found no record.</summary>
    IAP_Pack_Data? openPack;

    public void Parse(Sheet sheet)
    {
        NoteRowsBeforeFirstSection(sheet);
        Action<Row>? section = null;
        foreach (var row in sheet.GetBlocks(MarkerColumn).SelectMany(block => block))
        {
            // An unknown marker gives null and so leaves the current section in force. The marker
            // is looked up before the heading test because it may stand on a heading row, which
            // switches section without using up a record.
            section = SectionOf(row.ParseString(MarkerColumn)) ?? section;
            string name = row.ParseString("Name");
            bool isHeading = name == "" || name.Equals("name", StringComparison.OrdinalIgnoreCase);
            if (!isHeading)
                section?.Invoke(row);
            else if (name == "" && HoldsAnOffer(row))
                row.NoteFault("Name", "is empty, so this offer is read as a heading and skipped");
        }
    }

    /// <summary>The sections start at the first marker, so offers above it are never read.</summary>
    static void NoteRowsBeforeFirstSection(Sheet sheet)
    {
        // Stops at the first non-empty marker, which is where GetBlocks starts its first block, so
        // exactly the rows that Parse never visits are checked.
        foreach (var row in sheet.TakeWhile(row => row.ParseString(MarkerColumn) == "").Where(HoldsAnOffer))
            row.NoteFault(MarkerColumn, $"is empty above the first section, which starts with \"{MarkerColumn}\"");
    }

    static bool HoldsAnOffer(Row row) => OfferColumns.Any(column => row.ParseString(column) != "");

    Action<Row>? SectionOf(string marker) =>
        marker switch
        {
            "Hiring Board" => ReadWorker,
            "iap_name_starter_pack" or "iap_name_explorer_pack" or "iap_name_gold_pack" or "iap_name_builder_pack" =>
                ReadPack,
            "Gems Section" => ReadGems,
            "Robo King" or "Resting Building" or "Double Speed" => ReadOther,
            _ => null,
        };

    void ReadWorker(Row row)
    {
        // Without a record left, the tuple is not evaluated, so the row gets one fault for the
        // missing record and none for its other cells.
        if (FillNext(workers, row) is { } offer)
            (offer._class, offer.costOrReward, offer.costIncreaseOrBonus, offer.currency) = (
                Trade(row),
                Cost(row),
                Increase(row),
                Currency(row)
            );
    }

    void ReadGems(Row row)
    {
        if (FillNext(gems, row) is { } offer)
            (offer._class, offer.costOrReward, offer.costIncreaseOrBonus, offer.currency) = (
                Trade(row),
                Cost(row),
                Increase(row),
                Currency(row)
            );
    }

    /// <summary>
    /// The null-conditional assignment reads the currency cell only when a record was found.
    /// </summary>
    void ReadOther(Row row) => FillNext(others, row)?.currency = Currency(row);

    void ReadPack(Row row)
    {
        string marker = row.ParseString(MarkerColumn);
        // A marker opens the next pack, while a row without one adds to the open pack. A marked
        // row and two unmarked ones below it thus give one pack with three contents. When the
        // records run out, openPack becomes null and the following unmarked rows are dropped.
        if (marker != "" && (openPack = FillNext(packs, row)) != null)
        {
            // Must come after FillNext, which has just set the title from the Name cell; a pack is
            // titled by its marker instead.
            openPack.title = marker;
            openPack.discountPercentage = Increase(row);
            // A fresh list, so the sheet's contents replace those of the base record rather than
            // add to them.
            openPack.datas = [];
        }
        openPack?.datas.Add(
            new()
            {
                _class = Trade(row),
                costOrReward = Cost(row),
                currency = Currency(row),
            }
        );
    }

    static T? FillNext<T>(Queue<T> records, Row row)
        where T : IAP_Offer_Data
    {
        if (!records.TryDequeue(out var offer))
        {
            row.NoteFault("Name", "has no record left in the base database");
            return null;
        }
        offer.uid = row.ParseString("UID");
        offer.title = row.ParseString("Name");
        offer.showTimer = row.ParseFloat("Show Timer");
        offer.isActive = IsActive(row);
        offer.sku = row.ParseString("Google SKU");
        offer.offlinePrice = row.ParseString("Offline Price");
        return offer;
    }

    static bool IsActive(Row row)
    {
        string text = row.ParseString("Active");
        // A failed TryParse leaves false, so an empty cell means inactive and is no fault.
        if (!bool.TryParse(text, out bool isActive) && text != "")
            row.NoteFault("Active", "is neither true nor false");
        return isActive;
    }

    static float Increase(Row row)
    {
        // The sign is only removed and nothing is divided: "15%" and "15" both give 15. An empty
        // cell gives 0 without a fault.
        string text = row.ParseString(IncreaseColumn).Replace("%", "");
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float increase) && text != "")
            row.NoteFault(IncreaseColumn, "is not a number");
        return increase;
    }

    static int Cost(Row row) => row.ParseInt("Starting Cost");

    static Currency_Type Currency(Row row) => row.ParseLenient("Currency", Currency_Type.None);

    static Worker_Group.Worker_Group_Type Trade(Row row) =>
        row.ParseLenient("Class", Worker_Group.Worker_Group_Type.Null);
}
