using Quillmore.Engine.Physics;
using Quillmore.Engine.Scene;
using Quillmore.Game.Rider;
using Quillmore.Game.Ui;
using Quillmore.Game.World;

namespace Quillmore.Game.Replays;

/// <summary>
/// Reads how the world stands as a ride begins, and puts it back in another scene. A ride begins
/// between two frames; at that point the road's objects marked to go are taken out and the physics
/// world is made afresh (<see cref="Settle"/>), in the live ride as in its replay, so the two go on alike.
/// </summary>
public static class RideStarts
{
    /// <summary>The enemy templates, in the order a record numbers their kinds.</summary>
    public static readonly IReadOnlyList<string> EnemyKinds = [WorldPrefabs.EnemyPath, WorldPrefabs.Enemy2Path];

    /// <summary>Leaves the scene in the state a ride's record starts from. Rides start between frames; one started inside a frame keeps its marked objects until the frame ends (its record may then not replay to the frame).</summary>
    public static void Settle(GameScene scene)
    {
        if (scene.Time.InFrame)
        {
            scene.Log.Write("a ride started inside a frame: its record may not replay exactly");
        }
        else
        {
            scene.FlushDestroyed();
        }

        scene.Physics.Rebuild();
    }

    public static RideStart Take(GameScene scene, Player rider, FollowCamera camera)
    {
        (BodyState body, int side) = rider.SaveMotion();
        var enemies = new List<EnemyStart>();
        IReadOnlyList<GameObject> tagged = scene.FindGameObjectsWithTag(WorldPrefabs.EnemyTag);
        for (int i = 0; i < tagged.Count; i++)
        {
            GameObject enemy = tagged[i];
            int kind = IndexOf(enemy.TemplatePath);
            if (!enemy.IsGoing && kind >= 0)
            {
                enemies.Add(new EnemyStart(kind, enemy.GetRequired<RigidBody2D>().Save()));
            }
        }

        return new RideStart(scene.Random.Save(), rider.Road.SaveCounters(), scene.PhysicsTicksPending, body, side,
            camera.Lens.OrthographicSize, enemies);
    }

    /// <summary>
    /// Puts a ride's start into a scene whose own ride has just started (a scene that has had no ride
    /// before, so no enemy of its own is about), then settles the physics as the live ride did.
    /// </summary>
    public static void PutBack(RideStart start, GameScene scene, Player rider, FollowCamera camera)
    {
        ArgumentNullException.ThrowIfNull(start);
        scene.Random.Restore(start.Random);
        rider.Road.RestoreCounters(start.Placement);
        scene.PhysicsTicksPending = start.PhysicsTicks;
        rider.RestoreMotion(start.Rider, start.RiderSide);
        camera.Lens.OrthographicSize = start.CameraSize;
        foreach (EnemyStart enemy in start.Enemies)
        {
            GameObject made = scene.Instantiate(EnemyKinds[enemy.Kind], enemy.Body.ObjectPosition, enemy.Body.ObjectRotation);
            made.GetRequired<RigidBody2D>().Restore(enemy.Body);
        }

        scene.Physics.Rebuild();
    }

    private static int IndexOf(string? template)
    {
        for (int i = 0; i < EnemyKinds.Count; i++)
        {
            if (EnemyKinds[i] == template)
            {
                return i;
            }
        }

        return -1;
    }
}
