using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Game;

namespace Quillmore.Game.Rider;

/// <summary>Builds the player's bike object with everything it carries.</summary>
public static class RiderFactory
{
    public static GameObject Build(GameScene scene, GameManager gm, Label itemTimeLabel, GameObject camera)
    {
        GameObject rider = scene.Create("Player", tag: "Player");
        rider.AddComponent(new Player());
        return rider;
    }
}
