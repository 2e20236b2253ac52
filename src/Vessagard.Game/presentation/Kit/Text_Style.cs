namespace Vessagard.Game;

public enum Text_Style
{
    /// <summary>Running text on parchment.</summary>
    Body,

    /// <summary>A quiet note on parchment.</summary>
    Small,

    /// <summary>A dark, heavy line on parchment: names and totals.</summary>
    Heading,

    /// <summary>Orange, on parchment: times and offers.</summary>
    Accent,

    /// <summary>White with an outline, for any background: amounts and captions.</summary>
    Outlined,

    /// <summary>As <see cref="Outlined"/>, but large.</summary>
    Title,
}
