using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Tweens;

/// <summary>Advances every running tween once a frame; a tween on a destroyed object simply stops.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _running = new();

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
        foreach (Tween tween in _running)
        {
            if (ReferenceEquals(tween.Target, target))
            {
                tween.Kill();
            }
        }
    }

    internal void Advance(float seconds)
    {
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

        _running.RemoveAll(static t => t.IsDone);
    }
}
