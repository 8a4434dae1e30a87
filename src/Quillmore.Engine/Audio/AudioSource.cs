using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Audio;

/// <summary>Plays clips once (overlapping is fine), or one looping clip as music.</summary>
public sealed class AudioSource : Component
{
    public AudioSource(string? clip = null) => this.clip = clip;

    public string? clip { get; set; }
    public bool isPlaying { get; private set; }

    public void PlayOneShot(string oneShot) => Scene.Audio.PlayOnce(oneShot);

    /// <summary>Starts <see cref="clip"/> from its beginning.</summary>
    public void Play()
    {
        if (clip is null)
        {
            return;
        }

        Scene.Audio.StartMusic(clip);
        isPlaying = true;
    }

    public void Stop()
    {
        Scene.Audio.StopMusic();
        isPlaying = false;
    }
}
