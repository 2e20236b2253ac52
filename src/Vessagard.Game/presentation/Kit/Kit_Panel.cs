namespace Vessagard.Game;

/// <summary>The parts of a modal panel that its template goes on to fill.</summary>
public class Kit_Panel
{
    /// <summary>Holds the panel's component and stays active. The template returns this.</summary>
    public required Node Root { get; init; }

    /// <summary>The full-screen view that is switched on and off.</summary>
    public required Node View { get; init; }

    /// <summary>The framed parchment, which pops.</summary>
    public required Node Card { get; init; }

    /// <summary>The free space on the parchment, below the ribbon.</summary>
    public required Node Body { get; init; }

    public required Label Title { get; init; }

    /// <summary>Set when a portrait was asked for.</summary>
    public Image Portrait { get; set; } = null!;

    /// <summary>Set when a close button was asked for. The panel's class wires its click.</summary>
    public Kit_Button Close { get; set; } = null!;
}
