namespace Vessagard.Game;

/// <summary>The hidden build steps of one world that are finished.</summary>
public class Invisible_Built_Inventory
{
    public List<string> builtObjects = [];
}
