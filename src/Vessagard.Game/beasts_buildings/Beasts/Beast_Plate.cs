namespace Vessagard.Game;

/// <summary>The item that a hunter carries overhead.</summary>
public class Beast_Plate : Object_Plate { }
