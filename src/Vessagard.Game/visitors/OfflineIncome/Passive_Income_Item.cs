namespace Vessagard.Game;

/// <summary>One resource's row in the offline-income panel.</summary>
public class Passive_Income_Item : Base_Item;
