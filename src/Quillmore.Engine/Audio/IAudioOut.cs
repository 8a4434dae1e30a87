namespace Quillmore.Engine.Audio;

/// <summary>Where sound goes: the desktop's speakers, or nowhere in a headless run.</summary>
public interface IAudioOut
{
    void PlayOnce(string clip);

    void StartMusic(string clip);

    void StopMusic();

    /// <summary>
    /// How loud the music and the one-shot clips are, each 0 (silent) to 1 (as made); applied at once,
    /// also to what is playing.
    /// </summary>
    void SetVolumes(float music, float effects);

    /// <summary>Silences everything while the application is in the background.</summary>
    void SetMuted(bool muted);
}
