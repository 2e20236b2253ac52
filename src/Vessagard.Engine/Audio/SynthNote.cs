/*
 * Builds a note in layers: Render works out the pitch at each sample once, through Bend, and
 * AddPartial and AddNoise both follow that curve while adding to the same array. The attack and
 * release envelope multiplies the finished sum, so it must come after the layers. Each layer also
 * decays by itself.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vessagard.Engine;

/// <summary>Renders one note of an instrument. It starts and ends in silence.</summary>
static class SynthNote
{
    const float Step = 1f / AudioClip.SampleRate;
    const float HighestFrequency = 16000;

    public static float[] Render(SynthInstrument instrument, float frequency, float seconds)
    {
        // The release comes on top of the written length, so a note may overlap the next one.
        var samples = new float[(int)((seconds + instrument.Release) / Step)];
        var pitches = new float[samples.Length];
        for (var i = 0; i < pitches.Length; i++)
            pitches[i] = frequency * Bend(instrument, i * Step);

        // Judged by the written pitch, without slide or vibrato: at 440 Hz a multiple of 36 (15840
        // Hz) sounds and 37 (16280 Hz) is left out.
        foreach (var partial in instrument.Partials.Where(partial => partial[0] * frequency < HighestFrequency))
            AddPartial(samples, pitches, partial[0], partial[1], partial[2]);
        // Matches an array of exactly three values; with any other length there is no noise.
        if (instrument.Noise is [var multiple, var level, var decay])
            AddNoise(samples, pitches, multiple, level, decay, instrument.NoiseFocus);

        for (var i = 0; i < samples.Length; i++)
            samples[i] *=
                Ease(i * Step / instrument.Attack) * Ease((samples.Length - 1 - i) * Step / instrument.Release);
        return samples;
    }

    static float Bend(SynthInstrument instrument, float time)
    {
        // A slide of 12 starts an octave up, at twice the pitch; after SlideSeconds about 4.4
        // semitones are left. A negative slide starts below.
        var slide = instrument.Slide * MathF.Exp(-time / instrument.SlideSeconds);
        var vibrato = instrument.Vibrato * MathF.Sin(MathF.Tau * instrument.VibratoRate * time);
        return MathF.Pow(2, (slide + vibrato) / 12);
    }

    static void AddPartial(float[] samples, float[] pitches, float multiple, float level, float decay)
    {
        // Multiplying by the loss at each sample leaves 1/e, about 0.37, of the level after the
        // decay time.
        var (phase, loss) = (0f, MathF.Exp(-Step / decay));
        for (var i = 0; i < samples.Length && level > 1e-5f; i++, level *= loss)
        {
            samples[i] += level * MathF.Sin(phase * MathF.Tau);
            // The phase is counted in turns and summed step by step, so the wave stays unbroken
            // while the pitch moves. Dropping whole turns keeps the float precise in long notes.
            phase += pitches[i] * multiple * Step;
            phase -= MathF.Floor(phase);
        }
    }

    /// <summary>White noise through a state-variable band-pass filter, then smoothed so that it does not hiss.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A note sounds the same in every run, whatever the seed.")]
    static void AddNoise(float[] samples, float[] pitches, float multiple, float level, float decay, float focus)
    {
        // The filter is stable only below this.
        const float HighestTuning = 0.7f;
        // Seeded by the first pitch in whole hertz, so a repeated note gets the same noise.
        var random = new Random((int)pitches[0]);
        var (low, band, soft, loss) = (0f, 0f, 0f, MathF.Exp(-Step / decay));
        for (var i = 0; i < samples.Length && level > 1e-5f; i++, level *= loss)
        {
            var tuning = Math.Min(HighestTuning, MathF.Tau * pitches[i] * multiple * Step);
            // The order matters: band is worked out from the low value just updated.
            low += tuning * band;
            band += tuning * (random.NextSingle() * 2 - 1 - low - band / focus);
            soft += Math.Min(1, 2 * tuning) * (band - soft);

            // A narrow or low band lets less through, which this makes up for.
            samples[i] += level * soft * 1.7f / MathF.Sqrt(tuning * focus);
        }
    }

    /// <summary>
    /// Flat at both ends, so the envelope has no corners: 0.25 gives about 0.16 and 0.5 gives 0.5.
    /// Only the top is clamped, so t must not be negative.
    /// </summary>
    static float Ease(float t) => t >= 1 ? 1 : t * t * (3 - 2 * t);
}
