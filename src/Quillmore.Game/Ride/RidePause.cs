using Quillmore.Engine.Scene;

namespace Quillmore.Game.Ride;

/// <summary>
/// The pause key's hold on a ride in play, with its panel over the ride. While it holds, the host stops
/// the scene as it does when the application goes to the background; the pause key again, RESUME or
/// back lets go, and END RIDE ends the ride. The ride display's pause control does what the key does,
/// for a mouse or a finger, and shows only while a ride is in play. On the menus the pause key does nothing.
/// </summary>
public sealed class RidePause : Behaviour
{
    private readonly RidePhase _phase;
    private readonly GameObject _panel;
    private readonly GameObject _control;

    /// <param name="control">The ride display's pause control.</param>
    public RidePause(RidePhase phase, GameObject panel, GameObject control)
    {
        _phase = phase;
        _panel = panel;
        _control = control;
    }

    public bool IsPaused { get; private set; }

    /// <summary>The control goes with the ride: gone once the last heart is, and under the panel while paused.</summary>
    public override void Update() => _control.SetActive(_phase.IsPlaying && !IsPaused);

    /// <summary>Pauses a ride in play or resumes a paused one; false when there was nothing to do.</summary>
    public bool Toggle()
    {
        if (IsPaused)
        {
            Resume();
            return true;
        }

        return Pause();
    }

    /// <summary>Pauses a ride in play; false when no ride is in play or it is paused already.</summary>
    public bool Pause()
    {
        if (IsPaused || !_phase.IsPlaying)
        {
            return false;
        }

        IsPaused = true;
        _panel.SetActive(true);
        _control.SetActive(false);
        return true;
    }

    public void Resume()
    {
        IsPaused = false;
        _panel.SetActive(false);
    }
}
