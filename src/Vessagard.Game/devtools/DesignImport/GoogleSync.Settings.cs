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
        if (!rows.IsEmpty)
            Tuning_Sheet.Fill(rows, game_Settings.gameSettingData);
    }
}
