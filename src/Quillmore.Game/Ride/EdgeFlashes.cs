using Quillmore.Game.Settings;

namespace Quillmore.Game.Ride;

/// <summary>
/// Whether a hit flashes the screen's edge. The flash spans much of the screen, so at most one begins
/// every <see cref="MinimumGap"/> seconds (under three a second, however fast the hits come), and
/// none at all with calm motion.
/// </summary>
public sealed class EdgeFlashes
{
    public const double MinimumGap = 0.4;

    private readonly ILookSettings _look;
    private double _last = double.NegativeInfinity;

    public EdgeFlashes(ILookSettings look) => _look = look;

    /// <summary>A hit at <paramref name="now"/> (scene seconds): true when it flashes.</summary>
    public bool TryStart(double now)
    {
        if (_look.CalmMotion || now - _last < MinimumGap)
        {
            return false;
        }

        _last = now;
        return true;
    }
}
