/*
 * Synthesises the clip sample by sample: Shape gives pitch, loudness and two formant centres for
 * the moment, a sawtooth runs at that pitch, and two filters in parallel colour it. Each filter
 * carries state from sample to sample, so the samples must be processed in order.
 */
namespace Quillmore.Desktop.Audio;

/// <summary>A cartoon "oh-no": a buzzy voice with falling pitch through two vowel formants.</summary>
public static class DieVoice
{
    private const float Length = 0.95f;
    private const float VibratoHz = 6f;

    public static float[] Render()
    {
        float[] b = Synth.Buffer(Length);
        var first = new Formant();
        var second = new Formant();
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Synth.SampleRate;
            (float pitch, float amp, float f1, float f2) = Shape(t);
            pitch *= 1f + 0.015f * MathF.Sin(MathF.Tau * VibratoHz * t);
            // Accumulating phase keeps the wave continuous while the pitch moves.
            phase += pitch / Synth.SampleRate;
            float source = Synth.Oscillator(Waveform.Saw, (float)phase);
            b[i] = (first.Process(source, f1) * 1.0f + second.Process(source, f2) * 0.55f) * amp;
        }

        return b;
    }

    // "oh" (0 .. 0.32 s), a short gap, then "no" starting nasal and opening into the vowel while the pitch falls.
    private static (float Pitch, float Amp, float F1, float F2) Shape(float t)
    {
        if (t < 0.32f)
        {
            // Rises over 30 ms and fades over the last 60 ms: at 0.29 s the level is 0.5.
            float amp = MathF.Min(1f, t / 0.03f) * (t > 0.26f ? (0.32f - t) / 0.06f : 1f);
            return (340f - t * 80f, amp, 520f, 880f);
        }

        if (t < 0.38f)
        {
            return (300f, 0f, 500f, 900f);
        }

        float u = (t - 0.38f) / (Length - 0.38f);
        // The formants finish gliding at u = 0.15, about 86 ms into the "no".
        float open = MathF.Min(1f, u / 0.15f);
        float ampNo = MathF.Min(1f, (t - 0.38f) / 0.02f) * (0.45f + 0.55f * open) * (u > 0.7f ? (1f - u) / 0.3f : 1f);
        float f1 = 280f + (540f - 280f) * open;
        float f2 = 1500f + (860f - 1500f) * open;
        return (320f - u * 150f, ampNo, f1, f2);
    }
}
