using Quillmore.Engine.Audio;
using Quillmore.Game.Economy;

namespace Quillmore.Game.Flow;

/// <summary>One-shot sounds from one source, heard only while the player has sound on.</summary>
public sealed class SoundEffects
{
    private readonly AudioSource _source;
    private readonly Progress _progress;

    public SoundEffects(AudioSource source, Progress progress)
    {
        _source = source;
        _progress = progress;
    }

    public void Play(string clip)
    {
        if (_progress.SoundOn)
        {
            _source.PlayOneShot(clip);
        }
    }
}
