using Quillmore.Engine.Animation;
using Quillmore.Engine.Widgets;

namespace Quillmore.Engine.Scene;

/// <summary>
/// The parts of the scene's objects that the frame reaches: behaviours (stepped), controls (clicked and
/// focused) and skeletal animations (advanced). A part joins when its object is made or reused, and
/// leaves when the object is taken out.
/// </summary>
internal sealed class SceneRoster
{
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<SkeletonAnimation> _animations = new();
    private readonly List<UiButton> _buttons = new();

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;
    public IReadOnlyList<UiButton> Buttons => _buttons;

    /// <summary>A part attached to an object of the scene.</summary>
    public void Join(Component component)
    {
        if (component is Behaviour behaviour)
        {
            _behaviours.Add(behaviour);
        }
        else if (component is UiButton button)
        {
            _buttons.Add(button);
        }
    }

    /// <summary>A part of an object taken out: a control leaves at once, a behaviour at the next sweep.</summary>
    public void Leave(Component component)
    {
        if (component is UiButton button)
        {
            _buttons.Remove(button);
        }
    }

    public void AddAnimation(SkeletonAnimation animation) => _animations.Add(animation);

    public void RemoveAnimation(SkeletonAnimation animation) => _animations.Remove(animation);

    /// <summary>Drops the behaviours of destroyed objects.</summary>
    public void SweepDestroyed() => _behaviours.RemoveAll(static b => b.GameObject.IsDestroyed);

    /// <summary>
    /// Steps the first <paramref name="count"/> behaviours that have started and are active: those made
    /// during the frame wait for the next.
    /// </summary>
    public void ForEachActive(int count, Action<Behaviour> step)
    {
        for (int i = 0; i < count && i < _behaviours.Count; i++)
        {
            Behaviour b = _behaviours[i];
            if (b.Started && b.GameObject.ActiveInHierarchy)
            {
                step(b);
            }
        }
    }

    /// <summary>Tells every behaviour of an object not destroyed, active or not.</summary>
    public void ForEachLive(Action<Behaviour> step)
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            if (!_behaviours[i].GameObject.IsDestroyed)
            {
                step(_behaviours[i]);
            }
        }
    }

    public void AdvanceAnimations(float seconds)
    {
        int count = _animations.Count;
        for (int i = 0; i < count && i < _animations.Count; i++)
        {
            SkeletonAnimation animation = _animations[i];
            if (!animation.GameObject.IsDestroyed && animation.GameObject.ActiveInHierarchy)
            {
                animation.Advance(seconds);
            }
        }
    }
}
