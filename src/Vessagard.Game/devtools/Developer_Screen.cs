namespace Vessagard.Game;

/// <summary>
/// Marks a screen that only the developer sees, in debug builds: it speaks English whatever the game's language, so
/// the tour's search for English left on screen passes over it.
/// </summary>
public class Developer_Screen : Component { }
