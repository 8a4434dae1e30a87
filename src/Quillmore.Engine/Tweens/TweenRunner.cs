using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Tweens;

/// <summary>Advances every running tween once a frame; a tween on a destroyed object simply stops.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _running = new();
    private bool _advancing;

    public int Count => _running.Count;

    /// <summary>Starts a sequence on an object; add its steps right away, it first moves next frame.</summary>
    public Tween Sequence(GameObject target)
    {
        var tween = new Tween(target);
        _running.Add(tween);
        return tween;
    }

    public void KillAll(GameObject target)
    {
        bool killed = false;
        foreach (Tween tween in _running)
        {
            if (ReferenceEquals(tween.Target, target) && !tween.IsDone)
            {
                tween.Kill();
                killed = true;
            }
        }

        // Gone at once, not at the next frame: a bump replaced many times in one frame (many presses
        // of a script's frame) would otherwise leave a list that every later kill walks again.
        if (killed && !_advancing)
        {
            _running.RemoveAll(static t => t.IsDone);
        }
    }

    internal void Advance(float seconds)
    {
        _advancing = true;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = _running[i];
            if (tween.Target.IsDestroyed)
            {
                tween.Kill();
            }
            else if (!tween.IsDone)
            {
                tween.Advance(seconds);
            }
        }

        _advancing = false;
        _running.RemoveAll(static t => t.IsDone);
    }
}
