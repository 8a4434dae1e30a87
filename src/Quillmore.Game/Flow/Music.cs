using Quillmore.Engine.Audio;
using Quillmore.Game.Economy;

namespace Quillmore.Game.Flow;

/// <summary>The background music follows the sound setting; switching sound on starts it from its beginning.</summary>
public sealed class Music
{
    private readonly AudioSource _source;
    private readonly Progress _progress;

    public Music(AudioSource source, Progress progress)
    {
        _source = source;
        _progress = progress;
    }

    public void Apply()
    {
        if (_progress.SoundOn)
        {
            _source.Play();
        }
        else
        {
            _source.Stop();
        }
    }
}
