/*
 * Turns touches or arrow keys into a push and a turn of the bike's body. Update streams the road
 * and, while the bike runs, records the held side in finId1 (left) and finId2 (right). FixedUpdate
 * reads those ids to drive the body, and LateUpdate brings the animation and effects in line with
 * the resulting state.
 */
using System.Numerics;
using Quillmore.Engine.Input;
using Quillmore.Engine.Tiles;

namespace Quillmore.Game.Rider;

/// <summary>Steering: fingers or arrow keys pick a side, the engine pushes, the tyres grip.</summary>
public sealed partial class Player
{
    public const float CruiseAcceleration = 13f;
    public const float DashAcceleration = 28f;
    public const float Grip = 10f;

    /// <summary>Speed is divided by this to scale the turn; backwards the turn flips, as on a real bike.</summary>
    private const float TurnSpeedScale = 5f;
    /// <summary>
    /// Marks a side as held; it is not a touch's own id. FixedUpdate only tests for zero or more.
    /// </summary>
    private const int FingerDown = 1;
    private static readonly Vector2 Ahead = new(0f, 1f);

    public override void Update()
    {
        Vector3 at = GameObject.Position;
        (int cx, int cy) = TileMap.WorldToCell(at.X, at.Y);
        // Comes before the play check, so the road is streamed around the bike outside a ride too.
        roadStreamer.Stream(cx, cy);

        if (!gameManager.getGameStateIsPlay())
        {
            myState = UnitState.Die;
            itemState = ItemState.Normal;
            return;
        }

        // During Damage no input is read, so the ids keep their last values until the bike runs
        // again.
        if (myState == UnitState.Run)
        {
            ReadSteering();
        }
    }

    public override void FixedUpdate()
    {
        acceleration = itemState == ItemState.Dash ? DashAcceleration : CruiseAcceleration;
        if (myState != UnitState.Run)
        {
            return;
        }

        // Right gives -1, left 1, neither 0; with both held, right wins.
        float side = finId2 >= 0 ? -1f : finId1 >= 0 ? 1f : 0f;
        Vector2 heading = rigidbody2D.GetRelativeVector(Ahead);
        rigidbody2D.AddForce(heading * acceleration);
        Vector2 velocity = rigidbody2D.Velocity;
        float scale = Vector2.Dot(velocity, heading) >= 0f ? TurnSpeedScale : -TurnSpeedScale;
        // The turn grows with speed, so a standing bike does not turn. At speed 10 a step turns by
        // 2 times steering, and by -2 times when rolling backwards.
        rigidbody2D.Rotation += side * steering * (velocity.Length() / scale);
        DriftGrip.Apply(rigidbody2D, Grip);
    }

    public override void LateUpdate()
    {
        if (myState == UnitState.Run && finId1 == NoFinger && finId2 == NoFinger)
        {
            mySpineAni.Loop = true;
            mySpineAni.AnimationName = Idle;
        }

        // Set from itemState each frame, so the effect of a replaced power-up goes out here, as
        // does one ended by the reset in Update.
        effMagnet.SetActive(itemState == ItemState.Magnet);
        effStar.SetActive(itemState == ItemState.Star);
        effDash.SetActive(itemState == ItemState.Dash);
    }

    private void ReadSteering()
    {
        InputState input = Scene.Input;
        // Touches come before keys: while a finger is down the arrows are not read.
        if (input.TouchCount > 0)
        {
            ReadTouches(input);
        }
        else if (input.GetKey(Key.LeftArrow))
        {
            finId1 = FingerDown;
            mySpineAni.SetAnimation(0, Left, false);
            mySpineAni.AnimationName = Left;
        }
        else if (input.GetKey(Key.RightArrow))
        {
            finId2 = FingerDown;
            mySpineAni.SetAnimation(0, Right, false);
            mySpineAni.AnimationName = Right;
        }
        else
        {
            finId1 = NoFinger;
            finId2 = NoFinger;
        }
    }

    private void ReadTouches(InputState input)
    {
        // The half line itself belongs to the left side.
        float half = input.ScreenWidth / 2;
        IReadOnlyList<Touch> touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            // Only the start of a touch picks a side, and the id then holds it while the finger
            // stays. A second finger on a held side changes nothing.
            if (touch.Phase == TouchPhase.Began && touch.Position.X <= half && finId1 == NoFinger)
            {
                finId1 = FingerDown;
                mySpineAni.SetAnimation(0, Left, false);
            }
            else if (touch.Phase == TouchPhase.Began && touch.Position.X > half && finId2 == NoFinger)
            {
                finId2 = FingerDown;
                mySpineAni.SetAnimation(0, Right, false);
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                mySpineAni.SetAnimation(0, Idle, true);
                finId1 = NoFinger;
                finId2 = NoFinger;
            }
        }
    }
}
