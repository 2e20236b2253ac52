namespace Vessagard.Game;

/// <summary>One step in a row of healing upgrades, with the dark dot that marks it as still to come.</summary>
public class House_Healing_Upgrade_Item : Base_Item
{
    public Node objDotDark = null!;
}
