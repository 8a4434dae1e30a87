using Quillmore.Game.Flow;

namespace Quillmore.Game.Ride;

/// <summary>Whether a ride is running: the intro, then ready (menus, game over), or playing.</summary>
public sealed class RidePhase
{
    public GameState State { get; set; } = GameState.Intro;

    public bool IsPlaying => State == GameState.Play;
}
