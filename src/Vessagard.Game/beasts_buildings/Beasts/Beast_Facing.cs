namespace Vessagard.Game;

/// <summary>Turns a beast or hunter toward what it walks to or fights.</summary>
public class Beast_Facing : Object_Facing { }
