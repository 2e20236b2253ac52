namespace Vessagard.Game;

/// <summary>The loads delivered to each of the King's piles since the player last collected them.</summary>
public class Save_Piles
{
    public int tomato;
    public int carrot;
    public int meat;
    public int stone;
    public int wood;
    public int copper;
}
