/*
 * Each factory method adds a named object to the given scene, attaches the one component that
 * carries its look, and returns it inactive for the caller to activate.
 */
using Quillmore.Engine.Scene;
using Quillmore.Game.Art;

namespace Quillmore.Game.Replays;

/// <summary>The ghost's two objects on the road, hidden until a ride shows them; neither has a body.</summary>
public static class GhostObjects
{
    public const string BikeName = "GhostRider";
    public const string FinishName = "GhostFinish";
    public const float FinishSize = 1.5f;

    public static GameObject Bike(GameScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GameObject bike = scene.Create(BikeName);
        // Skin is still empty and GoldHelmet false here; the best ride's look has to be set on
        // this component afterwards.
        bike.AddComponent(new GhostBike());
        bike.SetActive(false);
        return bike;
    }

    public static GameObject Finish(GameScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GameObject finish = scene.Create(FinishName);
        // Unlike the bike's, this look is fixed at creation: one sprite, one size.
        finish.AddComponent(new SpriteRenderer(Sprites.GhostFinish, FinishSize));
        finish.SetActive(false);
        return finish;
    }
}
