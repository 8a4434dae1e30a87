using Quillmore.Engine.Input;
using Quillmore.Game.Host;

namespace Quillmore.Bench;

/// <summary>
/// Rides as a player exploring the map would: straight on for a few seconds, then a turn one way or
/// the other for a moment, from a seeded generator so runs repeat. Hearts are kept full, so the
/// ride goes on at the enemy limit for as long as it is asked to.
/// </summary>
public sealed class RidePilot
{
    private const int WarmUpFrames = 60 * 60;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);
    private readonly GameHost _host;
    private readonly bool _keepHearts;
    private readonly Random _random = new(11);
    private int _framesLeft;
    private Key? _turning;

    /// <param name="keepHearts">Whether the hearts are kept full (a ride that never ends); without, the ride is only what was steered.</param>
    public RidePilot(GameHost host, bool keepHearts = true)
    {
        _host = host;
        _keepHearts = keepHearts;
    }

    public Quillmore.Engine.Scene.GameScene Scene => _host.Scene;

    /// <summary>
    /// Rides a throwaway game for a minute of game time, and on for at least three seconds of real
    /// time: the JIT recompiles the busy code with full optimisation only after it has run a while,
    /// in the background. The ride that is measured then starts fresh, its first minute its own.
    /// </summary>
    public static void WarmUpJit()
    {
        using var game = new BenchGame();
        game.Frames(150);
        game.StartRide();
        var pilot = new RidePilot(game.Host);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int frame = 0; frame < WarmUpFrames || clock.Elapsed < WarmUpTime; frame++)
        {
            pilot.Step();
        }
    }

    public void Step()
    {
        if (_framesLeft-- <= 0)
        {
            Choose();
        }

        if (_keepHearts)
        {
            _host.Game.Ride.RestoreHearts();
        }

        _host.Step();
    }

    private void Choose()
    {
        if (_turning is { } key)
        {
            _host.SetKey(key, false);
            _turning = null;
            _framesLeft = _random.Next(120, 360);
            return;
        }

        _turning = _random.Next(2) == 0 ? Key.LeftArrow : Key.RightArrow;
        _host.SetKey(_turning.Value, true);
        _framesLeft = _random.Next(15, 75);
    }
}
