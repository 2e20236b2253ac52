using System.Globalization;

namespace Vessagard.Game;

public static class Get_Float_From_Percent_String
{
    /// <summary>"25%" gives 25, not 0.25. An empty text gives 0, and any other that is no number throws.</summary>
    public static float Convert(string text) =>
        text == "" ? 0 : float.Parse(text.Replace("%", ""), NumberStyles.Float, CultureInfo.InvariantCulture);
}
