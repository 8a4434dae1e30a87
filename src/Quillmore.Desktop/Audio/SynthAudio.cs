using Quillmore.Game.Art;
using Quillmore.Engine.Audio;
using Quillmore.Engine.Logging;
using Raylib_cs;

namespace Quillmore.Desktop.Audio;

/// <summary>
/// The desktop's sound: every clip and the music are synthesised at start-up (no sound files).
/// Without an audio device the game runs silent, after saying so once in the log.
/// </summary>
public sealed class SynthAudio : IAudioOut, IDisposable
{
    public const string MusicClip = Sounds.Music;
    private readonly Dictionary<string, ClipVoices> _clips = new(StringComparer.Ordinal);
    private readonly MusicLoop? _music;
    private readonly bool _ready;
    private bool _disposed;

    public SynthAudio(ILog log)
    {
        // On Linux a machine without sound cards has no /dev/snd; asking the audio library anyway only
        // fills the terminal with its complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            log.Write("No audio device could be opened; the game runs without sound.");
            return;
        }

        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            log.Write("No audio device could be opened; the game runs without sound.");
            return;
        }

        foreach (string name in ClipRecipes.Names)
        {
            _clips.Add(name, new ClipVoices(ClipRecipes.Render(name)));
        }

        _music = new MusicLoop(Chiptune.Render());
    }

    public bool IsSilent => !_ready;

    public void PlayOnce(string clip)
    {
        if (_ready && !_disposed && _clips.TryGetValue(clip, out ClipVoices? voices))
        {
            voices.Play();
        }
    }

    public void StartMusic(string clip)
    {
        if (_music is not null && !_disposed && clip == MusicClip)
        {
            _music.Start();
        }
    }

    public void StopMusic()
    {
        if (!_disposed)
        {
            _music?.Stop();
        }
    }

    public void SetVolumes(float music, float effects)
    {
        if (!_ready || _disposed)
        {
            return;
        }

        _music?.SetVolume(music);
        foreach (ClipVoices voices in _clips.Values)
        {
            voices.SetVolume(effects);
        }
    }

    public void SetMuted(bool muted)
    {
        if (_ready && !_disposed)
        {
            Raylib.SetMasterVolume(muted ? 0f : 1f);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (!_ready)
        {
            return;
        }

        _music?.Dispose();
        foreach (ClipVoices voices in _clips.Values)
        {
            voices.Dispose();
        }

        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
