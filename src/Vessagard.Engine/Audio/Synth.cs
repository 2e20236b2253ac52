/*
 * Turns a recipe into one array of samples: Render has AddTrack lay each track's notes into a
 * shared mix, then runs reverb, fade and level over the whole mix in place. AddTrack keeps the
 * clock, gets each pitch's sound from SynthNote and adds it through MixIn. The later steps work on
 * what the earlier ones left, so their order matters.
 */
using System.Globalization;
using System.Text.Json;

namespace Vessagard.Engine;

/// <summary>Renders recipes to mono samples. The same recipe always gives the same samples.</summary>
public static class Synth
{
    const int Rate = AudioClip.SampleRate;
    const float EndFadeSeconds = 0.02f;
    /// <summary>
    /// A letter's index is its semitones above C, the spaces being the black keys: C is 0, E 4, F 5
    /// and A 9.
    /// </summary>
    const string NoteLetters = "C D EF G A B";

    public static Dictionary<string, T> Read<T>(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, T>>(json, JsonSerializerOptions.Web) ?? [];

    public static float[] Render(SynthRecipe recipe, IReadOnlyDictionary<string, SynthInstrument> instruments)
    {
        var mix = new float[(int)(recipe.Seconds * Rate)];
        foreach (var track in recipe.Tracks)
            AddTrack(mix, recipe, track, instruments[track.Instrument]);
        if (recipe.Reverb > 0)
            SynthReverb.Apply(mix, recipe.Reverb, recipe.Loops);
        // A fade would leave a dip at the seam of a loop.
        if (!recipe.Loops)
            FadeEnd(mix);
        // Last, because reverb and fade both change the loudest sample.
        Normalise(mix, recipe.Peak);
        return mix;
    }

    /// <summary>The frequency of a pitch such as "A4", "F#3" or "Bb2".</summary>
    public static float Frequency(string pitch)
    {
        var accidental = pitch[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        // "Bb2" gives 11 - 1 - 9 + 12 * (2 - 4) = -23, about 116.5 Hz. The octave is one digit,
        // the last character.
        var semitonesFromA4 = NoteLetters.IndexOf(pitch[0]) + accidental - 9 + 12 * (pitch[^1] - '4');
        return 440 * MathF.Pow(2, semitonesFromA4 / 12f);
    }

    static void AddTrack(float[] mix, SynthRecipe recipe, SynthRecipe.Track track, SynthInstrument instrument)
    {
        // A tune uses the same few notes over and over.
        var rendered = new Dictionary<(string, float), float[]>();
        // The length lives outside the loop so that it carries over to the next note, even across
        // lines; it begins as one beat.
        var (time, seconds) = (0.0, 60 / recipe.Tempo);
        foreach (var note in track.Notes.SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            var parts = note.Split(':');
            if (parts.Length > 1)
                seconds = float.Parse(parts[1], CultureInfo.InvariantCulture) * 60 / recipe.Tempo;
            foreach (var pitch in parts[0].Split('+').Where(pitch => pitch != "-"))
            {
                if (!rendered.TryGetValue((pitch, seconds), out var samples))
                    rendered[(pitch, seconds)] = samples = SynthNote.Render(instrument, Frequency(pitch), seconds);
                MixIn(mix, samples, (int)(time * Rate), track.Level, recipe.Loops);
            }
            time += seconds;
        }
    }

    static void MixIn(float[] mix, float[] samples, int start, float level, bool wraps)
    {
        // Unless it wraps, a note is cut at the end of the mix; one that starts later gets a
        // negative count and adds nothing.
        var count = wraps ? samples.Length : Math.Min(samples.Length, mix.Length - start);
        for (var i = 0; i < count; i++)
            mix[(start + i) % mix.Length] += samples[i] * level;
    }

    static void FadeEnd(float[] mix)
    {
        // A fifth of the sound, but at least 0.02 s if it is that long: 2 s fades for 0.4 s. The
        // last sample becomes 0.
        var count = Math.Min(mix.Length, Math.Max((int)(EndFadeSeconds * Rate), mix.Length / 5));
        for (var i = 0; i < count; i++)
            mix[^(i + 1)] *= (float)i / count;
    }

    static void Normalise(float[] mix, float peak)
    {
        // A silent mix gives 0 and is left as it is, which avoids dividing by zero.
        var loudest = mix.Max(Math.Abs);
        for (var i = 0; loudest > 0 && i < mix.Length; i++)
            mix[i] *= peak / loudest;
    }
}
