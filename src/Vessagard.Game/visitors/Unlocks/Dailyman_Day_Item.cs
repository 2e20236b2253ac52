namespace Vessagard.Game;

/// <summary>A calendar row, marked as today or struck through. No screen lists the days at present.</summary>
public class Dailyman_Day_Item : Base_Item
{
    public Node objDayCurrent = null!;
    public Node objDaySlash = null!;
}
