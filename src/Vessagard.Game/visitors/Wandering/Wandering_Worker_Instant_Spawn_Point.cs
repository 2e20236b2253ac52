namespace Vessagard.Game;

/// <summary>The slots beside the village where the first newcomers of a session appear without a long walk.</summary>
public class Wandering_Worker_Instant_Spawn_Point : Action_Positions;
