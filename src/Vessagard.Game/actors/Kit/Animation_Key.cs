namespace Vessagard.Game;

/// <summary>The values of the animator parameter that chooses an actor's clip.</summary>
public static class Animation_Key
{
    public const string Parameter = "key";

    public const int Idle = 0;
    public const int Walk = 1;
    public const int Action = 2;
    public const int WalkCarry = 3;
    public const int IdleNewcomer = 4;
    public const int WalkNewcomer = 5;
    public const int WalkCarryNewcomer = 6;
    public const int IdleAggro = 7;
    public const int Dead = 99;
    public const int Sleep = 100;
}
