using Quillmore.Engine.Audio;

namespace Quillmore.Game.Replays;

/// <summary>
/// A replay's sound: its effects go to the game's own sound while it is watched, and nowhere while it
/// is built ahead or wound on to a seek. Its music and volumes are the game's, which keep playing as
/// they are, so a replay neither starts, stops, mutes nor sets them.
/// </summary>
public sealed class ReplayAudio : IAudioOut
{
    private readonly IAudioOut _game;

    public ReplayAudio(IAudioOut game) => _game = game;

    /// <summary>Whether effects are heard now.</summary>
    public bool Audible { get; set; }

    public void PlayOnce(string clip)
    {
        if (Audible)
        {
            _game.PlayOnce(clip);
        }
    }

    public void StartMusic(string clip)
    {
    }

    public void StopMusic()
    {
    }

    public void SetVolumes(float music, float effects)
    {
    }

    public void SetMuted(bool muted)
    {
    }
}
