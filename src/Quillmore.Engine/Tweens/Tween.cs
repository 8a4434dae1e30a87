/*
 * Plays a list of steps on one object, one after another. The builder methods append steps and
 * return the same tween for chaining; TweenRunner then calls Advance with each frame's seconds,
 * which go to the current step, any remainder passing to the next. After the last step the tween
 * starts over or marks itself done and runs its callbacks.
 */
using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Tweens;

/// <summary>
/// A sequence of steps on one object: scale to, move to, turn by, or wait, each over a span of
/// game time with an easing. Optionally loops; calls back when it completes.
/// </summary>
public sealed class Tween
{
    private readonly List<Step> _steps = new();
    private int _index;
    private float _elapsed;
    private Vector3 _from;
    private float _fromRotation;

    internal Tween(GameObject target) => Target = target;

    public GameObject Target { get; }
    public bool IsDone { get; private set; }
    public bool Loops { get; private set; }
    private Action? OnComplete { get; set; }

    public Tween ScaleTo(Vector3 scale, float seconds, Ease ease = Ease.Linear) => Add(new Step(StepKind.Scale, scale, seconds, ease));

    public Tween MoveTo(Vector3 position, float seconds, Ease ease = Ease.Linear) => Add(new Step(StepKind.Move, position, seconds, ease));

    public Tween RotateBy(float degrees, float seconds, Ease ease = Ease.Linear) =>
        Add(new Step(StepKind.Rotate, new Vector3(degrees, 0, 0), seconds, ease));

    public Tween Delay(float seconds) => Add(new Step(StepKind.Wait, Vector3.Zero, seconds, Ease.Linear));

    public Tween SetLoops()
    {
        Loops = true;
        return this;
    }

    public Tween Then(Action onComplete)
    {
        OnComplete += onComplete;
        return this;
    }

    /// <summary>
    /// Leaves the object where it stands and doesn't run the callbacks.
    /// </summary>
    public void Kill() => IsDone = true;

    internal void Advance(float seconds)
    {
        while (!IsDone && seconds >= 0f)
        {
            if (_index >= _steps.Count)
            {
                // An empty sequence completes even when set to loop, having no step to go back to.
                if (!Loops || _steps.Count == 0)
                {
                    IsDone = true;
                    OnComplete?.Invoke();
                    return;
                }

                _index = 0;
            }

            Step step = _steps[_index];
            // Start values are read as a step begins, so it carries on from wherever the object
            // then is.
            if (_elapsed == 0f)
            {
                _from = step.Kind == StepKind.Scale ? Target.LocalScale : Target.LocalPosition;
                _fromRotation = Target.Rotation;
            }

            // With steps of 0.1 s and 0.2 s, Advance(0.15f) ends the first and takes the second a
            // quarter through.
            float left = step.Seconds - _elapsed;
            float used = Math.Min(left, seconds);
            _elapsed += used;
            seconds -= used;
            // A zero-length step jumps to its end, avoiding a division by zero.
            Apply(step, step.Seconds <= 0f ? 1f : Math.Clamp(_elapsed / step.Seconds, 0f, 1f));
            if (_elapsed < step.Seconds)
            {
                return;
            }

            _index++;
            _elapsed = 0f;
            // After the last step the loop goes round once more, so completion comes in this call,
            // not a frame later.
            if (seconds <= 0f && _index < _steps.Count)
            {
                return;
            }
        }
    }

    private void Apply(Step step, float t)
    {
        float k = Easing.Apply(step.Ease, t);
        switch (step.Kind)
        {
            case StepKind.Scale:
                Target.LocalScale = Vector3.Lerp(_from, step.Value, k);
                break;
            case StepKind.Move:
                Target.LocalPosition = Vector3.Lerp(_from, step.Value, k);
                break;
            case StepKind.Rotate:
                // Relative to the step's start, so a looped turn adds up, while scale and move aim
                // at fixed values.
                Target.Rotation = _fromRotation + step.Value.X * k;
                break;
        }
    }

    private Tween Add(Step step)
    {
        _steps.Add(step);
        return this;
    }

    private enum StepKind
    {
        Scale,
        Move,
        Rotate,
        Wait,
    }

    private readonly record struct Step(StepKind Kind, Vector3 Value, float Seconds, Ease Ease);
}
