namespace Vessagard.Engine;

/// <summary>How a note sounds: decaying sine partials and a band of noise, under one envelope. Times are in seconds.</summary>
public sealed record SynthInstrument
{
    /// <summary>Each is a multiple of the note's pitch, a level, and the time in which it falls to a third.</summary>
    public float[][] Partials { get; init; } = [];

    /// <summary>As a partial: the band's centre as a multiple of the pitch, its level and its decay. Empty for none.</summary>
    public float[] Noise { get; init; } = [];

    /// <summary>Higher is a narrower band, nearer to a tone.</summary>
    public float NoiseFocus { get; init; } = 1;
    public float Attack { get; init; } = 0.003f;

    /// <summary>How long a note goes on after its written length.</summary>
    public float Release { get; init; } = 0.1f;

    /// <summary>The note starts this many semitones away and glides home.</summary>
    public float Slide { get; init; }
    public float SlideSeconds { get; init; } = 0.05f;

    /// <summary>In semitones.</summary>
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; } = 5;
}
