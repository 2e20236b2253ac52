namespace Vessagard.Game;

/// <summary>Time away shortens a running timer but never ends it, so that the player sees it finish.</summary>
public static class Time_Away
{
    public const float LastMoment = 0.1f;

    public static float LeftAfter(float secondsLeft, float secondsAway) =>
        secondsLeft > secondsAway ? secondsLeft - secondsAway : LastMoment;
}
