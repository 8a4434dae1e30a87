namespace Quillmore.Engine.Audio;

/// <summary>Where sound goes: the desktop's speakers, or nowhere in a headless run.</summary>
public interface IAudioOut
{
    void PlayOnce(string clip);

    void StartMusic(string clip);

    void StopMusic();

    /// <summary>Silences everything while the application is in the background.</summary>
    void SetMuted(bool muted);
}
