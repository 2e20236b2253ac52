namespace Vessagard.Game;

/// <summary>The game speed, which exists in every build. The debug panel is the other half of this class.</summary>
public partial class Debugger
{
    const float SlowMotionSpeed = 0.1f;

    public static bool isSlowMotion;
    public static float realSpeedChange = 1;

    /// <summary>The extra speed from boosts and the bought double speed.</summary>
    public static float speedMultiplier;

    public delegate void OnSpeedChange(float speed);

    public static event OnSpeedChange? onSpeedChange;

    /// <summary>The factor on every game timer. Writing it sets the base speed and tells nobody.</summary>
    public static float speedChange
    {
        get => isSlowMotion ? SlowMotionSpeed : realSpeedChange + speedMultiplier;
        set => realSpeedChange = value;
    }

    public static void SetSlowMotion(bool isSlowMotion)
    {
        Debugger.isSlowMotion = isSlowMotion;
        onSpeedChange?.Invoke(speedChange);
    }

    public static void SetSpeedMultiplier(float speedMultiplier)
    {
        Debugger.speedMultiplier = speedMultiplier;
        onSpeedChange?.Invoke(speedChange);
    }
}
