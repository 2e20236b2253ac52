namespace Vessagard.Game;

/// <summary>The small dark trough with a coloured fill that health bars and work timers share.</summary>
public static class Progress_Bar_Template
{
    const float Rim = 2.5f;

    /// <returns>The fill image.</returns>
    public static Image Build(Node canvas, float width, float height, Color color)
    {
        var trough = canvas.Ui("Trough").Sized(width, height);
        trough.Add(new Image { Sprite = Art.Get("bars/trough"), PreserveAspect = false });

        var fill = new Image
        {
            Sprite = Art.Get("bars/fill"),
            PreserveAspect = false,
            Color = color,
            Fill = FillMode.Horizontal,
            FillAmount = 1,
        };
        return trough.Ui("Fill").Stretched(Rim, Rim, Rim, Rim).Add(fill);
    }
}
