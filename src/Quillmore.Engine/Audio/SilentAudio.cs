namespace Quillmore.Engine.Audio;

/// <summary>No sound device: remembers what would have played, for tests and headless runs.</summary>
public sealed class SilentAudio : IAudioOut
{
    private readonly List<string> _played = new();
    private readonly int _kept;

    /// <param name="kept">How many plays are remembered for <see cref="Played"/>; a benchmark keeps none.</param>
    public SilentAudio(int kept = 10_000) => _kept = kept;

    public IReadOnlyList<string> Played => _played;
    public string? Music { get; private set; }
    public int MusicStarts { get; private set; }
    public bool Muted { get; private set; }
    public float MusicVolume { get; private set; } = 1f;
    public float EffectsVolume { get; private set; } = 1f;

    public void PlayOnce(string clip)
    {
        if (_played.Count < _kept)
        {
            _played.Add(clip);
        }
    }

    public void StartMusic(string clip)
    {
        Music = clip;
        MusicStarts++;
    }

    public void StopMusic() => Music = null;

    public void SetVolumes(float music, float effects)
    {
        MusicVolume = music;
        EffectsVolume = effects;
    }

    public void SetMuted(bool muted) => Muted = muted;
}
