namespace Vessagard.Game;

/// <summary>The "+3" where a worker drops its load.</summary>
public class Unload_Pop_Up : World_Pop_Up
{
    public static Unload_Pop_Up Instance = null!;

    protected override void OnCreate() => Instance = this;
}
