/*
 * Loads one clip into raylib and plays it through four voices, taken in rotation. Voice 0 holds
 * the samples and the others are aliases that share them, which fixes the order of loading and
 * unloading. The audio device must be open before construction.
 */
using Raylib_cs;

namespace Quillmore.Desktop.Audio;

/// <summary>One synthesised clip and a few aliases of it, so quick repeats overlap instead of cutting off.</summary>
public sealed unsafe class ClipVoices : IDisposable
{
    private const int Voices = 4;
    private readonly Sound[] _voices = new Sound[Voices];
    private int _next;

    public ClipVoices(short[] pcm)
    {
        // The array is pinned only for this call, as raylib converts the samples into a buffer of
        // its own.
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = Synth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            _voices[0] = Raylib.LoadSoundFromWave(wave);
        }

        for (int i = 1; i < Voices; i++)
        {
            _voices[i] = Raylib.LoadSoundAlias(_voices[0]);
        }
    }

    /// <summary>Plays on the first idle voice, or on the oldest one when all are busy.</summary>
    public void Play()
    {
        for (int i = 0; i < Voices; i++)
        {
            // The search begins after the voice started last: after voice 2 it tries 3, 0, 1, 2.
            int v = (_next + i) % Voices;
            if (!Raylib.IsSoundPlaying(_voices[v]))
            {
                Start(v);
                return;
            }
        }

        Start(_next);
    }

    public void SetVolume(float volume)
    {
        foreach (Sound voice in _voices)
        {
            Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void Dispose()
    {
        // Aliases go first, because unloading voice 0 frees the samples they share.
        for (int i = 1; i < Voices; i++)
        {
            Raylib.UnloadSoundAlias(_voices[i]);
        }

        Raylib.UnloadSound(_voices[0]);
    }

    private void Start(int voice)
    {
        Raylib.StopSound(_voices[voice]);
        Raylib.PlaySound(_voices[voice]);
        _next = (voice + 1) % Voices;
    }
}
