namespace Vessagard.Game;

/// <summary>The colour of a button, ribbon or bar. Green confirms, coral declines, gold draws the eye.</summary>
public enum Tone
{
    Green,
    Coral,
    Gold,
    Blue,
    Purple,
    Cream,
    Grey,
}
