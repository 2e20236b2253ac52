namespace Vessagard.Game;

/// <summary>Game time: frame time multiplied by the game speed.</summary>
public static class Game_Time
{
    public static float Delta => Time.Delta * Debugger.speedChange;

    public static void Countdown(ref float left) => left = MathF.Max(0, left - Delta);

    /// <summary>A routine body that ends on the first frame that begins with the seconds used up.</summary>
    public static IEnumerator<Wait> Wait(float seconds)
    {
        while (seconds > 0)
        {
            Countdown(ref seconds);
            yield return Engine.Wait.Frame;
        }
    }
}
