namespace Vessagard.Game;

/// <summary>One damage stage. Chances are in percent.</summary>
public class Resource_State_Data
{
    public int hitCount;
    public string dropResourceUID = "";
    public int dropQuantity;
    public string additionalDrop01 = "";
    public float additionalDrop01Chance;
    public int additionalDrop01Amount;
    public float setToThisChance;
}
