using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillmore.Desktop.Audio;

/// <summary>
/// Streams a looping sample buffer from the audio thread, so the music keeps going without the
/// game loop having to feed it. Only one loop plays at a time.
/// </summary>
public sealed unsafe class MusicLoop : IDisposable
{
    /// <summary>The loop's loudness at full volume: it sits under the effects.</summary>
    private const float Volume = 0.45f;
    private static short[] _samples = [];
    private static int _position;
    private readonly AudioStream _stream;

    public MusicLoop(short[] samples)
    {
        _samples = samples;
        _position = 0;
        _stream = Raylib.LoadAudioStream(Synth.SampleRate, 16, 1);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.SetAudioStreamVolume(_stream, Volume);
    }

    public void Start()
    {
        Raylib.StopAudioStream(_stream);
        Volatile.Write(ref _position, 0);
        Raylib.PlayAudioStream(_stream);
    }

    public void Stop() => Raylib.StopAudioStream(_stream);

    /// <summary>The player's music volume, 0 to 1, on top of the loop's own level.</summary>
    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, Volume * Math.Clamp(volume, 0f, 1f));

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        short[] samples = _samples;
        var output = new Span<short>(buffer, (int)frames);
        if (samples.Length == 0)
        {
            output.Clear();
            return;
        }

        int position = Volatile.Read(ref _position);
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = samples[position];
            position = position + 1 == samples.Length ? 0 : position + 1;
        }

        Volatile.Write(ref _position, position);
    }
}
