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
                tomato = Currency_Sum.Add(tomato, 1);
                break;
            case Drop_Type.carrot:
                carrot = Currency_Sum.Add(carrot, 1);
                break;
            case Drop_Type.meat:
                meat = Currency_Sum.Add(meat, 1);
                break;
            case Drop_Type.stone:
                stone = Currency_Sum.Add(stone, 1);
                break;
            case Drop_Type.wood:
                wood = Currency_Sum.Add(wood, 1);
                break;
            case Drop_Type.copper:
                copper = Currency_Sum.Add(copper, 1);
                break;
        }
    }
}
