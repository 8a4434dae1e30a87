namespace Quillmore.Desktop.Audio;

/// <summary>
/// Additive drawing of sounds into float buffers at 44.1 kHz: tones with pitch glides and simple
/// attack/decay envelopes, filtered noise bursts, and conversion to 16-bit PCM.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;
    private const float PulseDuty = 0.25f;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    public static float Oscillator(Waveform wave, float phase)
    {
        float p = phase - MathF.Floor(phase);
        return wave switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Square => p < 0.5f ? 0.8f : -0.8f,
            Waveform.Pulse => p < PulseDuty ? 0.8f : -0.8f,
            Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            _ => 2f * p - 1f,
        };
    }

    /// <summary>Attack then exponential-ish decay over the note; 0 outside it.</summary>
    public static float Envelope(float t, float length, float attack)
    {
        if (t < 0f || t >= length)
        {
            return 0f;
        }

        float rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float fall = 1f - t / length;
        return rise * fall * fall;
    }

    /// <summary>Adds a tone gliding from one pitch to another. Positions past the end wrap (for loops) when asked.</summary>
    public static void Tone(float[] buffer, float start, float length, float fromHz, float toHz, Waveform wave,
        float volume, float attack = 0.005f, bool wrap = false)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float hz = fromHz + (toHz - fromHz) * (t / length);
            phase += hz / SampleRate;
            int at = first + i;
            if (wrap)
            {
                at %= buffer.Length;
            }
            else if (at >= buffer.Length)
            {
                break;
            }

            buffer[at] += Oscillator(wave, (float)phase) * Envelope(t, length, attack) * volume;
        }
    }

    /// <summary>Adds noise through a one-pole low-pass whose cutoff glides (brightness 0..1).</summary>
    public static void Noise(float[] buffer, float start, float length, float fromBright, float toBright, float volume,
        int seed, bool wrap = false)
    {
        var random = new Random(seed);
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float bright = fromBright + (toBright - fromBright) * (t / length);
            float white = (float)(random.NextDouble() * 2.0 - 1.0);
            low += (white - low) * Math.Clamp(bright, 0.001f, 1f);
            int at = first + i;
            if (wrap)
            {
                at %= buffer.Length;
            }
            else if (at >= buffer.Length)
            {
                break;
            }

            buffer[at] += low * Envelope(t, length, 0.002f) * volume;
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>, then converts to 16-bit.</summary>
    public static short[] ToPcm(float[] buffer, float peak)
    {
        float max = 1e-6f;
        foreach (float v in buffer)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        float gain = peak / max;
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(buffer[i] * gain * short.MaxValue, short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
