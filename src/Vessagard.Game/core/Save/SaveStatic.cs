namespace Vessagard.Game;

/// <summary>The save, for records that have no data holder at hand.</summary>
public static class SaveStatic
{
    public static Save m_Save { get; set; } = null!;
}
