namespace Vessagard.Game;

/// <summary>Game time: frame time multiplied by the game speed.</summary>
public static class Game_Time
{
    public static float Delta => Time.Delta * Debugger.speedChange;

    public static void Countdown(ref float left) => left = MathF.Max(0, left - Delta);

    /// <summary>True once in every <paramref name="seconds"/> of game time; the timer then starts again.</summary>
    public static bool Every(ref float timer, float seconds)
    {
        timer -= Delta;
        if (timer > 0)
            return false;
        timer = seconds;
        return true;
    }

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
