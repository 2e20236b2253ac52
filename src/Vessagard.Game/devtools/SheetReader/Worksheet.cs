using Vessagard.Game;

namespace Zarnow.Gdd;

/// <summary>Base of everything that is filled from a workbook.</summary>
public abstract class Worksheet
{
    public Save? save;

    /// <summary>The id of the default workbook.</summary>
    public string orlevSheet = "";

    /// <summary>The id of the alternative, balancing workbook.</summary>
    public string vusSheet = "";
    public Node? objSyncing;

    /// <summary>Outside the running game there are no frames to spread the reading over.</summary>
    public bool IsDesignTime { get; init; }

    /// <summary>Why the last sync could not start or, at design time, finish.</summary>
    public string? Failure { get; set; }

    public string spreadsheetId => save is { isUseVusBalancing: true } ? vusSheet : orlevSheet;

    public Node m_ObjSyncing
    {
        get
        {
            if (objSyncing == null)
            {
                objSyncing = new Node("Syncing");
                objSyncing.Add<GoogleSyncProgressBar>();
                Scene.Spawn(objSyncing);
            }
            return objSyncing;
        }
    }

    public abstract void Parse(Dictionary<string, Sheet> sheets);

    public void Parse(List<WorksheetEntry> feed)
    {
        if (IsDesignTime)
            Parse(feed.ToDictionary(entry => entry.Title, entry => new Sheet(entry)));
        else
            m_ObjSyncing.Get<GoogleSyncProgressBar>()!.Parse(feed, OnSynced);
    }

    public void OnSynced(Dictionary<string, Sheet> sheets) => Parse(sheets);
}
