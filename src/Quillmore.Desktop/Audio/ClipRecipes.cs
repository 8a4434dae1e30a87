using Quillmore.Game.Art;

namespace Quillmore.Desktop.Audio;

/// <summary>
/// How each of the game's sound clips is synthesised. The ride's sounds each keep a register, a
/// timbre and a loudness of their own, so that any two heard together still tell apart: the coin high
/// and light, a power-up rising as it starts and falling as it ends, an enemy's approach a low engine
/// swelling, a ram a bright crash, a mine a metal clank on a deep, long boom.
/// </summary>
public static class ClipRecipes
{
    private const float ClipPeak = 0.8f;
    private const int C5 = 3;
    private const int E5 = 7;
    private const int G5 = 10;
    private const int B5 = 14;
    private const int C6 = 15;
    private const int E6 = 19;
    private const int G6 = 22;
    private const int C7 = 27;

    public static IReadOnlyList<string> Names => Sounds.Clips;

    /// <summary>Whether a clip has a recipe of its own (rather than the short silence of an unknown name).</summary>
    public static bool Knows(string name) => Recipe(name) is not null;

    public static short[] Render(string name) => Synth.ToPcm(Recipe(name)?.Invoke() ?? Synth.Buffer(0.01f), Peak(name));

    /// <summary>How loud a clip plays at its loudest: frequent small sounds sit under the hits.</summary>
    public static float Peak(string name) => name switch
    {
        Sounds.Scroll => 0.5f,
        Sounds.Coin => 0.55f,
        Sounds.EnemyNear => 0.5f,
        Sounds.ItemEnd => 0.65f,
        Sounds.EatItem => 0.7f,
        Sounds.Mine or Sounds.EnemyBomb => 0.95f,
        _ => ClipPeak,
    };

    private static Func<float[]>? Recipe(string name) => name switch
    {
        Sounds.Click => Click,
        Sounds.Click2 => Click2,
        Sounds.Scroll => Scroll,
        Sounds.BikeSelect => BikeSelect,
        Sounds.BikeBuy => BikeBuy,
        Sounds.Coin => Coin,
        Sounds.Mine => Mine,
        Sounds.EatItem => EatItem,
        Sounds.ItemEnd => ItemEnd,
        Sounds.EnemyNear => EnemyNear,
        Sounds.EnemyBomb => EnemyBomb,
        Sounds.DieVoice => DieVoice.Render,
        Sounds.Advert => Jingle,
        _ => null,
    };

    private static float[] Click()
    {
        float[] b = Synth.Buffer(0.06f);
        Synth.Tone(b, 0f, 0.04f, 1400f, 900f, Waveform.Square, 0.5f, 0.001f);
        Synth.Noise(b, 0f, 0.015f, 0.9f, 0.4f, 0.3f, 1);
        return b;
    }

    private static float[] Click2()
    {
        float[] b = Synth.Buffer(0.1f);
        Synth.Tone(b, 0f, 0.05f, 700f, 1100f, Waveform.Sine, 0.7f, 0.002f);
        Synth.Tone(b, 0.035f, 0.06f, 1400f, 1500f, Waveform.Triangle, 0.5f, 0.002f);
        return b;
    }

    private static float[] Scroll()
    {
        float[] b = Synth.Buffer(0.04f);
        Synth.Tone(b, 0f, 0.025f, 650f, 500f, Waveform.Triangle, 0.6f, 0.001f);
        Synth.Noise(b, 0f, 0.01f, 0.6f, 0.3f, 0.2f, 2);
        return b;
    }

    private static float[] BikeSelect()
    {
        float[] b = Synth.Buffer(0.3f);
        Synth.Tone(b, 0f, 0.14f, 380f, 920f, Waveform.Pulse, 0.45f, 0.003f);
        Synth.Tone(b, 0.1f, 0.18f, Synth.Note(G6), Synth.Note(G6), Waveform.Sine, 0.35f, 0.002f);
        return b;
    }

    private static float[] BikeBuy()
    {
        float[] b = Synth.Buffer(0.9f);
        int[] notes = [C6, E6, G6, C7];
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = Synth.Note(notes[i]);
            Synth.Tone(b, i * 0.07f, 0.25f, hz, hz, Waveform.Square, 0.3f, 0.002f);
        }

        Synth.Tone(b, 0.3f, 0.55f, Synth.Note(C7), Synth.Note(C7), Waveform.Sine, 0.5f, 0.002f);
        Synth.Tone(b, 0.3f, 0.55f, Synth.Note(C7 + 7), Synth.Note(C7 + 7), Waveform.Sine, 0.2f, 0.002f);
        Synth.Noise(b, 0f, 0.05f, 0.9f, 0.5f, 0.25f, 3);
        return b;
    }

    private static float[] Coin()
    {
        float[] b = Synth.Buffer(0.28f);
        Synth.Tone(b, 0f, 0.06f, Synth.Note(B5), Synth.Note(B5), Waveform.Square, 0.4f, 0.001f);
        Synth.Tone(b, 0.055f, 0.22f, Synth.Note(E6), Synth.Note(E6), Waveform.Square, 0.4f, 0.001f);
        return b;
    }

    /// <summary>A metal clank as the plate gives, then a deep boom that rolls on.</summary>
    private static float[] Mine()
    {
        float[] b = Synth.Buffer(1.2f);
        Synth.Tone(b, 0f, 0.09f, 1750f, 1650f, Waveform.Square, 0.35f, 0.0005f);
        Synth.Tone(b, 0f, 0.12f, 2930f, 2800f, Waveform.Sine, 0.3f, 0.0005f);
        Synth.Tone(b, 0.06f, 1.1f, 95f, 28f, Waveform.Sine, 1f, 0.004f);
        Synth.Tone(b, 0.06f, 0.6f, 190f, 60f, Waveform.Triangle, 0.35f, 0.004f);
        Synth.Noise(b, 0.05f, 1.1f, 0.12f, 0.01f, 0.9f, 4);
        return b;
    }

    private static float[] EatItem()
    {
        float[] b = Synth.Buffer(0.45f);
        int[] notes = [C5, E5, G5, C6, E6, G6];
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = Synth.Note(notes[i]);
            Synth.Tone(b, i * 0.045f, 0.12f, hz, hz * 1.01f, Waveform.Pulse, 0.35f, 0.002f);
        }

        return b;
    }

    /// <summary>A ram: a bright, short crash of metal with a crunch under it, over sooner than a mine.</summary>
    private static float[] EnemyBomb()
    {
        float[] b = Synth.Buffer(0.7f);
        Synth.Noise(b, 0f, 0.65f, 0.95f, 0.05f, 1f, 6);
        Synth.Tone(b, 0f, 0.18f, 240f, 70f, Waveform.Square, 0.7f, 0.001f);
        Synth.Tone(b, 0f, 0.3f, 130f, 45f, Waveform.Sine, 0.7f, 0.001f);
        Synth.Noise(b, 0.03f, 0.25f, 0.6f, 0.3f, 0.5f, 7);
        Synth.Tone(b, 0.02f, 0.3f, 820f, 610f, Waveform.Saw, 0.12f, 0.001f);
        return b;
    }

    /// <summary>A power-up running out: its rising notes come back down, lower and softer, and fade out slowly.</summary>
    private static float[] ItemEnd()
    {
        float[] b = Synth.Buffer(0.75f);
        int[] notes = [G6, E6, C6, G5];
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = Synth.Note(notes[i]);
            float length = i == notes.Length - 1 ? 0.45f : 0.18f;
            Synth.Tone(b, i * 0.09f, length, hz, hz * 0.97f, Waveform.Triangle, 0.5f, 0.004f);
        }

        return b;
    }

    /// <summary>An enemy's engine swelling as it comes: a throbbing, nasal whine that climbs in pitch.</summary>
    private static float[] EnemyNear()
    {
        const float Seconds = 0.55f;
        const float ThrobHz = 22f;
        float[] b = Synth.Buffer(Seconds);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Synth.SampleRate;
            float hz = 260f + 160f * (t / Seconds);
            phase += hz / Synth.SampleRate;
            float swell = MathF.Sin(MathF.PI * t / Seconds);
            float throb = 0.65f + 0.35f * MathF.Sin(MathF.Tau * ThrobHz * t);
            b[i] = (Synth.Oscillator(Waveform.Saw, (float)phase) + 0.5f * Synth.Oscillator(Waveform.Pulse, (float)phase * 2f)) * swell * throb;
        }

        return b;
    }

    private static float[] Jingle()
    {
        float[] b = Synth.Buffer(1.4f);
        int[] melody = [C5, E5, G5, E5, G5, C6];
        float[] at = [0f, 0.12f, 0.24f, 0.36f, 0.48f, 0.62f];
        for (int i = 0; i < melody.Length; i++)
        {
            float hz = Synth.Note(melody[i]);
            float length = i == melody.Length - 1 ? 0.7f : 0.14f;
            Synth.Tone(b, at[i], length, hz, hz, Waveform.Pulse, 0.35f, 0.003f);
        }

        Synth.Tone(b, 0f, 0.6f, Synth.Note(C5 - 24), Synth.Note(C5 - 24), Waveform.Triangle, 0.5f, 0.005f);
        Synth.Tone(b, 0.62f, 0.7f, Synth.Note(C5 - 12), Synth.Note(C5 - 12), Waveform.Triangle, 0.5f, 0.005f);
        Synth.Tone(b, 0.62f, 0.75f, Synth.Note(E6), Synth.Note(E6), Waveform.Sine, 0.2f, 0.003f);
        return b;
    }
}
