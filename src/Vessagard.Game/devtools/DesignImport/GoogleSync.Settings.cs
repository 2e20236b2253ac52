using Zarnow.Gdd;

namespace Vessagard.Game;

public partial class GoogleSync
{
    public void ParseIAP(Sheet sheet)
    {
        Log.Info("ParseNewIAP");
        new Shop_Sheet_Parser(game_Database).Parse(sheet);
    }

    public void ParseGameSettings(Sheet sheet)
    {
        Log.Info("ParseGameSettings");
        var rows = new Key_Value_Rows(sheet);
        if (HasSettings(rows, sheet))
            Tuning_Sheet.Fill(rows, game_Settings.gameSettingData);
    }

    /// <summary>
    /// Whether a sheet has its named settings. Without them the import keeps the values it had; the build names the
    /// sheet, as it would otherwise ship the base values, which no designer set.
    /// </summary>
    bool HasSettings(Key_Value_Rows rows, Sheet sheet)
    {
        if (!rows.IsEmpty)
            return true;
        if (NamesEveryFault)
            stops.Add($"{sheet.Title}: no row has a name in column \"Key\", so none of its settings is read.");
        return false;
    }
}
