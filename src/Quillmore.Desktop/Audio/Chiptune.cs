/*
 * Renders the music once into a 16-bit buffer of 128 steps, about 13.7 seconds. For each bar,
 * Lead, Bass and Drums add their notes into one shared float buffer, and ToPcm scales the finished
 * mix, so the layer volumes matter only relative to each other. Roots and Minor are indexed by bar
 * and need an entry for each.
 */
namespace Quillmore.Desktop.Audio;

/// <summary>
/// The background loop: eight bars at 140 beats a minute over C–G–Am–F, a square-wave arpeggio lead,
/// a triangle bass and noise drums. Note tails wrap round, so the loop joins without a click.
/// </summary>
public static class Chiptune
{
    private const float Bpm = 140f;
    private const int Bars = 8;
    private const int StepsPerBar = 16;
    private const float Peak = 0.55f;
    private const int Rest = -1;
    /// <summary>
    /// Semitones from A4, one per bar: -21 is C3 and -26 is G2. The second half runs C, G, F, G.
    /// </summary>
    private static readonly int[] Roots = [-21, -26, -24, -28, -21, -26, -28, -26];
    private static readonly bool[] Minor = [false, false, true, false, false, false, false, false];
    /// <summary>
    /// Entries are chord-tone indices for ChordTone, not semitones: 0 root, 1 third, 2 fifth, 3 the
    /// root an octave up.
    /// </summary>
    private static readonly int[] Groove = [0, Rest, 1, 2, Rest, 1, 3, Rest, 2, 1, Rest, 0, 1, Rest, 2, 4];
    private static readonly int[] Fill = [3, 2, 1, 0, 1, 2, 3, 4, 3, Rest, 4, Rest, 3, 2, 1, Rest];

    public static float StepSeconds => 60f / Bpm / 4f;

    public static short[] Render()
    {
        float step = StepSeconds;
        float[] b = Synth.Buffer(Bars * StepsPerBar * step);
        for (int bar = 0; bar < Bars; bar++)
        {
            float barStart = bar * StepsPerBar * step;
            Lead(b, bar, barStart, step);
            Bass(b, bar, barStart, step);
            Drums(b, bar, barStart, step);
        }

        return Synth.ToPcm(b, Peak);
    }

    private static void Lead(float[] b, int bar, float barStart, float step)
    {
        // Bars 3 and 7, the last of each group of four, play the fill.
        int[] pattern = bar % 4 == 3 ? Fill : Groove;
        for (int s = 0; s < StepsPerBar; s++)
        {
            if (pattern[s] == Rest)
            {
                continue;
            }

            float hz = Synth.Note(ChordTone(bar, pattern[s]) + 24);
            // A note lasts 1.6 steps, so it overlaps one that starts on the next step.
            Synth.Tone(b, barStart + s * step, step * 1.6f, hz, hz, Waveform.Pulse, 0.22f, 0.003f, wrap: true);
        }
    }

    private static void Bass(float[] b, int bar, float barStart, float step)
    {
        for (int s = 0; s < StepsPerBar; s += 2)
        {
            // Eighth notes alternate between the root and its octave.
            int note = Roots[bar] + (s % 4 == 2 ? 12 : 0);
            float hz = Synth.Note(note);
            Synth.Tone(b, barStart + s * step, step * 1.8f, hz, hz, Waveform.Triangle, 0.5f, 0.004f, wrap: true);
        }
    }

    private static void Drums(float[] b, int bar, float barStart, float step)
    {
        for (int s = 0; s < StepsPerBar; s++)
        {
            float at = barStart + s * step;
            if (s == 0 || s == 8 || (s == 10 && bar % 2 == 1))
            {
                Synth.Tone(b, at, 0.14f, 130f, 42f, Waveform.Sine, 0.8f, 0.001f, wrap: true);
            }

            if (s == 4 || s == 12)
            {
                // The seed depends on bar and step, so hits differ from each other yet each render
                // repeats them.
                Synth.Noise(b, at, 0.12f, 0.6f, 0.2f, 0.35f, bar * 31 + s, wrap: true);
            }

            if (s % 2 == 0)
            {
                // One step late puts these ticks on the odd steps, with 3, 7, 11 and 15 louder.
                Synth.Noise(b, at + step, 0.03f, 1f, 0.9f, s % 4 == 2 ? 0.12f : 0.07f, bar * 17 + s + 1, wrap: true);
            }
        }
    }

    /// <summary>
    /// Index 4 in bar 0 is octave 1, degree 1: -21 + 12 + 4 = -5, which is E4.
    /// </summary>
    private static int ChordTone(int bar, int index)
    {
        int third = Minor[bar] ? 3 : 4;
        int octave = index / 3;
        int degree = index % 3;
        int interval = degree == 0 ? 0 : degree == 1 ? third : 7;
        return Roots[bar] + octave * 12 + interval;
    }
}
