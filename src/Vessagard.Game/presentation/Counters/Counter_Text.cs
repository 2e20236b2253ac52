using System.Globalization;

namespace Vessagard.Game;

/// <summary>
/// An amount as a counter shows it: whole while it fits the counter's box, else in thousands, millions or billions with
/// as many figures as fit. The figures are cut, never rounded up, so that a counter never shows more than is held.
/// </summary>
public static class Counter_Text
{
    const int MostShortFigures = 3;

    static readonly (decimal Unit, string Mark)[] Units = [(1_000_000_000, "B"), (1_000_000, "M"), (1_000, "K")];

    public static void Show(Label label, double amount)
    {
        label.Text = Whole(amount);
        for (var figures = MostShortFigures; label.Overflows && figures > 0; figures--)
            label.Text = Shortened(amount, figures) ?? label.Text;
    }

    /// <summary>Rounded to a whole number, with no group separators.</summary>
    public static string Whole(double amount) => amount.ToString("f0", CultureInfo.InvariantCulture);

    /// <summary>The amount in its largest unit, cut to <paramref name="figures"/> figures; none below a thousand.</summary>
    public static string? Shortened(double amount, int figures)
    {
        var exact = (decimal)Math.Floor(amount);
        foreach (var (unit, mark) in Units)
        {
            if (exact < unit)
                continue;
            var inUnits = exact / unit;
            var decimals = Math.Max(0, figures - FiguresBeforePoint(inUnits));
            var scale = (decimal)Math.Pow(10, decimals);
            var cut = decimal.Floor(inUnits * scale) / scale;
            return cut.ToString("0." + new string('#', decimals), CultureInfo.InvariantCulture) + mark;
        }
        return null;
    }

    static int FiguresBeforePoint(decimal inUnits) =>
        decimal.Floor(inUnits).ToString(CultureInfo.InvariantCulture).Length;
}
