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

    /// <summary>Counts one delivered load on its pile. Gems have no pile.</summary>
    public void AddLoad(Drop_Type drop)
    {
        switch (drop)
        {
            case Drop_Type.tomato:
                tomato++;
                break;
            case Drop_Type.carrot:
                carrot++;
                break;
            case Drop_Type.meat:
                meat++;
                break;
            case Drop_Type.stone:
                stone++;
                break;
            case Drop_Type.wood:
                wood++;
                break;
            case Drop_Type.copper:
                copper++;
                break;
        }
    }
}
