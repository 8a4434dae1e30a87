using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Audio;

/// <summary>Plays clips once (overlapping is fine), or one looping clip as music.</summary>
public sealed class AudioSource : Component
{
    public AudioSource(string? clip = null) => this.Clip = clip;

    public string? Clip { get; set; }
    public bool IsPlaying { get; private set; }

    public void PlayOneShot(string oneShot) => Scene.Audio.PlayOnce(oneShot);

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        Scene.Audio.StartMusic(Clip);
        IsPlaying = true;
    }

    public void Stop()
    {
        Scene.Audio.StopMusic();
        IsPlaying = false;
    }
}
