namespace Vessagard.Game;

/// <summary>The spot where one worker group stands between requests.</summary>
public class King_Idle_Positions : Action_Positions;
