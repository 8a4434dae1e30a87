using Quillmore.Engine.Scene;

namespace Quillmore.Game.Ride;

/// <summary>
/// The pause key's hold on a ride in play, with its panel over the ride. While it holds, the host stops
/// the scene as it does when the application goes to the background; the pause key again, RESUME or
/// back lets go. On the menus the pause key does nothing.
/// </summary>
public sealed class RidePause
{
    private readonly RidePhase _phase;
    private readonly GameObject _panel;

    public RidePause(RidePhase phase, GameObject panel)
    {
        _phase = phase;
        _panel = panel;
    }

    public bool IsPaused { get; private set; }

    /// <summary>Pauses a ride in play or resumes a paused one; false when there was nothing to do.</summary>
    public bool Toggle()
    {
        if (IsPaused)
        {
            Resume();
            return true;
        }

        if (!_phase.IsPlaying)
        {
            return false;
        }

        IsPaused = true;
        _panel.SetActive(true);
        return true;
    }

    public void Resume()
    {
        IsPaused = false;
        _panel.SetActive(false);
    }
}
