namespace Quillmore.Game.Replays;

/// <summary>
/// The version of the rules a ride is ridden by: everything that turns a ride's start and steering into
/// what happens (the physics, the enemies' handling, the road's placement, the spawning, the power-ups,
/// the camera's shake, which draws random numbers). A record replays exactly only under the rules it was
/// ridden by, so a change to any of these raises the number; older records then say they can no longer
/// be replayed instead of playing differently. The stored record of a known ride
/// (tests: Replays/Records) fails when the rules change without it.
/// </summary>
public static class RideRules
{
    public const int Version = 2;
}
