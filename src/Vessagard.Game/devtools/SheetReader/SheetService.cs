namespace Zarnow.Gdd;

/// <summary>
/// Finds a workbook by its id. An id is a folder of CSV files, one for each worksheet (relative to the content folder),
/// or the http(s) address of such a folder, published with an index.txt that lists the titles line by line.
/// </summary>
public sealed class SheetService(string clientName)
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public List<WorksheetEntry> ListWorksheets(string spreadsheetId) =>
        Uri.TryCreate(spreadsheetId, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? ListPublished(spreadsheetId.TrimEnd('/'))
            : ListFolder(Path.IsPathRooted(spreadsheetId) ? spreadsheetId : Content.PathOf(spreadsheetId));

    static List<WorksheetEntry> ListFolder(string folder) =>
        [
            .. Directory
                .GetFiles(folder, "*.csv")
                .Order(StringComparer.Ordinal)
                .Select(file => new WorksheetEntry(
                    Path.GetFileNameWithoutExtension(file),
                    () => File.ReadAllText(file)
                )),
        ];

    List<WorksheetEntry> ListPublished(string address) =>
        [
            .. Download($"{address}/index.txt")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(title => new WorksheetEntry(
                    title,
                    () => Download($"{address}/{Uri.EscapeDataString(title)}.csv")
                )),
        ];

    string Download(string address)
    {
        using var client = new HttpClient { Timeout = Timeout };
        client.DefaultRequestHeaders.UserAgent.ParseAdd(clientName);
        using var response = client.Send(new HttpRequestMessage(HttpMethod.Get, address)).EnsureSuccessStatusCode();
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return reader.ReadToEnd();
    }
}
