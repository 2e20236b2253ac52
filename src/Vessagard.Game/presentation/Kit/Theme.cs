namespace Vessagard.Game;

/// <summary>The colours, measures and recurring pictures that every panel and bubble shares.</summary>
public static class Theme
{
    public const float PanelWidth = 480;

    /// <summary>The width inside a standard panel's frame and margins.</summary>
    public const float BodyWidth = PanelWidth - 2 * PanelMargin;
    public const float PanelMargin = 32;
    public const float ButtonHeight = 66;

    /// <summary>UI pixels to a world unit on bubbles, bars and pop-ups that float over the world.</summary>
    public const float WorldPixelsPerUnit = 30;

    public static readonly Color Ink = Color.Hex("#3b2a2a");
    public static readonly Color SoftInk = Color.Hex("#84644c");
    public static readonly Color Parchment = Color.Hex("#fff3dc");
    public static readonly Color Wood = Color.Hex("#9a6238");
    public static readonly Color Green = Color.Hex("#4a9440");
    public static readonly Color Coral = Color.Hex("#f07a5e");
    public static readonly Color Red = Color.Hex("#d9483b");
    public static readonly Color Gold = Color.Hex("#ffc93c");
    public static readonly Color Orange = Color.Hex("#d9731a");
    public static readonly Color Blue = Color.Hex("#4b86c9");
    public static readonly Color Night = Color.Hex("#1b2238");

    public static readonly Curve EaseInOut = Curve.Of((0, 0), (1, 1));

    /// <summary>A piece of the kit's art, which is drawn in green, in another tone.</summary>
    public static Sprite Toned(string art, Tone tone) =>
        Art.Get(tone == Tone.Green ? art : $"{art}@ui_{tone.ToString().ToLowerInvariant()}");

    /// <summary>The face by which a trade is known on bubbles and panels.</summary>
    public static string FaceOf(Worker_Group.Worker_Group_Type trade) =>
        $"icons/trade_{trade.ToString().ToLowerInvariant()}";

    /// <summary>The name of a currency's plain icon.</summary>
    public static string IconOf(Currency_Type currency) =>
        currency switch
        {
            Currency_Type.Wood => "icons/wood",
            Currency_Type.Stone => "icons/stone",
            Currency_Type.Food => "icons/food",
            Currency_Type.Gem => "icons/gem",
            Currency_Type.Key => "icons/key",
            Currency_Type.Marble => "icons/marble",
            Currency_Type.WatchAd => "icons/video",
            Currency_Type.NewWorkerIconOnly => "icons/worker",
            Currency_Type.Collectable or Currency_Type.TreasureHole => "icons/chest",
            _ => "icons/question",
        };
}
