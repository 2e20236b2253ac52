namespace Vessagard.Game;

/// <summary>Where workers stand while they work on an object.</summary>
public class Object_Resources_Action_Position : Action_Positions;
