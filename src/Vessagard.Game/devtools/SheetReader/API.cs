namespace Zarnow.Gdd;

/// <summary>The entry of the sheet reader, which turns a workbook into tables for a <see cref="Worksheet"/> to parse.</summary>
public static class API
{
    const string ClientName = "GameDesignData";

    /// <summary>Fetches and parses the worksheet's workbook. A failure ends in one line of the log.</summary>
    public static void Sync(Worksheet worksheet)
    {
        try
        {
            var feed = new SheetService(ClientName).ListWorksheets(worksheet.spreadsheetId);
            if (feed.Count == 0)
                throw new InvalidDataException("Please check if spreadsheet is published to web and its ID is OK");
            worksheet.Parse(feed);
        }
        catch (Exception error)
        {
            worksheet.Failure = error.Message;
            Log.Warning("Failed to sync with google data: " + error.Message);
        }
    }
}
