namespace Vessagard.Game;

/// <summary>The places in front of a house where workers wait for a bed.</summary>
public class House_Queue_Position : Action_Positions { }
