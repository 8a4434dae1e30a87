/*
 * Start records the camera's offset from the rider, and both LateUpdate and the Shake coroutine
 * place the camera by adding it to the rider's position. While bShakeCamera is set, LateUpdate
 * leaves the position to Shake, which clears the flag when it ends. The zoom step runs in either
 * case.
 */
using System.Collections;
using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.Ui;

/// <summary>
/// The follow camera: keeps its authored offset from the rider, zooms in while an enemy is close,
/// and shakes briefly when the rider asks (hits, end of a ride).
/// </summary>
public sealed class TeskCamera : Behaviour
{
    public const float NearSize = 10f;
    public const float FarSize = 12f;
    public const float NearDistance = 5f;
    public const float ZoomRate = 2f;
    public const float ShakeAmount = 0.3f;
    public const float ShakeSeconds = 0.2f;

    public Camera2D m_OrthographicCamera = null!;
    public GameObject player = null!;
    public Vector3 offset;
    public bool bShakeCamera;

    public override void Start() => offset = GameObject.Position - player.Position;

    public override void LateUpdate()
    {
        if (!bShakeCamera)
        {
            GameObject.Position = player.Position + offset;
        }

        IReadOnlyList<GameObject> enemies = Scene.FindGameObjectsWithTag("Enemy");
        for (int i = 0; i < enemies.Count; i++)
        {
            float d = Vector3.Distance(enemies[i].Position, player.Position);
            float target = d < NearDistance ? NearSize : FarSize;
            float size = m_OrthographicCamera.OrthographicSize;
            // Closes part of the gap to the target: from 12 towards 10 with a 0.02 s frame, the
            // factor is 0.04 and the size becomes 11.92. The clamp stops a long frame from
            // overshooting.
            m_OrthographicCamera.OrthographicSize = size + (target - size) * Math.Clamp(ZoomRate * Time.DeltaTime, 0f, 1f);
        }
    }

    public void startShake() => StartCoroutine(Shake(ShakeAmount, ShakeSeconds));

    public IEnumerator Shake(float _amount, float _duration)
    {
        bShakeCamera = true;
        float timer = 0f;
        while (timer <= _duration)
        {
            Vector2 jitter = Scene.Random.InsideUnitCircle() * _amount;
            GameObject.LocalPosition = player.Position + offset + new Vector3(jitter, 0f);
            timer += Time.DeltaTime;
            yield return null;
        }

        // Drops the last jitter before LateUpdate takes the position back.
        GameObject.LocalPosition = player.Position + offset;
        bShakeCamera = false;
    }
}
