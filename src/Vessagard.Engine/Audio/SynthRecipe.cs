namespace Vessagard.Engine;

/// <summary>A sound or a piece of music, as tracks of notes.</summary>
public sealed record SynthRecipe
{
    public float Seconds { get; init; }

    /// <summary>Beats a minute. At the default a beat is a second.</summary>
    public float Tempo { get; init; } = 60;

    /// <summary>The level to which the loudest sample is brought.</summary>
    public float Peak { get; init; } = 0.4f;
    public float Reverb { get; init; }

    /// <summary>What rings past the end is folded into the beginning, so that the seam cannot be heard.</summary>
    public bool Loops { get; init; }
    public Track[] Tracks { get; init; } = [];

    /// <summary>
    /// The lines of <paramref name="Notes"/> play one after another. A note is a pitch and a length in beats, as in
    /// "F#4:0.5"; "C4+E4" is a chord, "-" a rest, and a note with no length takes that of the note before.
    /// </summary>
    public sealed record Track(string Instrument, string[] Notes, float Level = 1);
}
