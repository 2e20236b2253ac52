namespace Vessagard.Game;

/// <summary>The slots near the King where visitors and idle explorers wait.</summary>
public class King_Wandering_Worker_Positions : Action_Positions;
