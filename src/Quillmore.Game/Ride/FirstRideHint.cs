using Quillmore.Engine.Input;
using Quillmore.Engine.Scene;
using Quillmore.Game.Settings;

namespace Quillmore.Game.Ride;

/// <summary>
/// How to steer, shown on the rides of a player who has not yet steered both ways: what to hold on
/// the device used last (keys, a pad, or the window's halves). A side dims once steered; when both
/// have been, the hint fades and the settings remember it for later launches.
/// </summary>
public sealed class FirstRideHint : Behaviour
{
    public const float FadeSeconds = 1f;
    public const float SteeredAlpha = 0.4f;

    private readonly RidePhase _phase;
    private readonly PlayerSettings _settings;
    private readonly GameObject _root;
    private readonly SteeringHintSide _left;
    private readonly SteeringHintSide _right;
    private readonly Func<InputDevice, (string Left, string Right)> _keys;
    private InputDevice? _textFor;
    private string _leftText = string.Empty;
    private string _rightText = string.Empty;
    private bool _steeredLeft;
    private bool _steeredRight;
    private float _faded = -1f;

    /// <param name="keys">What to hold on a device to steer left and right, as the hint writes it.</param>
    public FirstRideHint(RidePhase phase, PlayerSettings settings, GameObject root, SteeringHintSide left, SteeringHintSide right,
        Func<InputDevice, (string Left, string Right)> keys)
    {
        _phase = phase;
        _settings = settings;
        _root = root;
        _left = left;
        _right = right;
        _keys = keys;

        // The text is made again only when the device or the bindings change, not every frame.
        settings.Changed += () => _textFor = null;
    }

    /// <summary>The device the shown hint is for; null while it is not shown.</summary>
    public InputDevice? ShownFor => _root.ActiveSelf ? Scene.Input.LastDevice : null;

    // Made ahead, so the first frame of a ride does not make it.
    public override void Start() => MakeText(Scene.Input.LastDevice);

    public override void Update()
    {
        bool wanted = _phase.IsPlaying && (!_settings.SteeringLearned || _faded >= 0f);
        _root.SetActive(wanted);
        if (!wanted)
        {
            return;
        }

        int steering = Scene.Input.Steering;
        _steeredLeft |= steering < 0;
        _steeredRight |= steering > 0;
        if (_steeredLeft && _steeredRight && _faded < 0f)
        {
            _faded = 0f;
        }

        float alpha = 1f;
        if (_faded >= 0f)
        {
            _faded += Time.DeltaTime;
            alpha = Math.Max(0f, 1f - _faded / FadeSeconds);
            if (alpha <= 0f)
            {
                _faded = -1f;
                _settings.SteeringLearned = true;
                _root.SetActive(false);
                return;
            }
        }

        InputDevice device = Scene.Input.LastDevice;
        if (_textFor != device)
        {
            MakeText(device);
        }

        Show(_left, _leftText, alpha * (_steeredLeft ? SteeredAlpha : 1f));
        Show(_right, _rightText, alpha * (_steeredRight ? SteeredAlpha : 1f));
    }

    private void MakeText(InputDevice device)
    {
        (_leftText, _rightText) = _keys(device);
        _textFor = device;
    }

    private static void Show(SteeringHintSide side, string keys, float alpha)
    {
        side.Keys.Text = keys;
        side.Card.Color = side.Card.Color.WithAlpha(alpha);
        side.Caption.Color = side.Caption.Color.WithAlpha(alpha);
        side.Keys.Color = side.Keys.Color.WithAlpha(alpha);
    }
}
