namespace Vessagard.Game;

/// <summary>The farm plots of a world that have been worked to the end at least once.</summary>
public class Farm_Inventory
{
    public List<string> builtFarms = [];
}
