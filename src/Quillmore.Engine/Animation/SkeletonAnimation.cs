using Quillmore.Engine.Scene;

namespace Quillmore.Engine.Animation;

/// <summary>
/// A skeleton drawn as timed poses: one track of named animations, a skin, and attachments in slots.
/// It only keeps time; the front end turns the current animation and its time into a picture.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private readonly Dictionary<string, string> _attachments = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, bool), TrackEntry> _entries = new();
    private string _animationName = string.Empty;

    public SkeletonAnimation(SkeletonData data)
    {
        Data = data;
        Skin = data.Skins[0];
        foreach ((string slot, string[] attachments) in data.Slots)
        {
            if (attachments.Length > 0)
            {
                _attachments[slot] = attachments[0];
            }
        }

        // Every entry is made here, so that starting an animation in a ride allocates nothing,
        // even on a pooled object's first use.
        foreach (string animation in data.Animations)
        {
            _entries.Add((animation, false), new TrackEntry(animation, false, data.Duration(animation)));
            _entries.Add((animation, true), new TrackEntry(animation, true, data.Duration(animation)));
        }
    }

    public SkeletonData Data { get; }
    public string Skin { get; private set; }

    /// <summary>Higher orders draw over lower ones, as a sprite's order does.</summary>
    public int Order { get; set; }

    /// <summary>How big it is drawn, in world units (a bike's length, nose to tail); 0 leaves it to the front end.</summary>
    public float Size { get; init; }

    /// <summary>The loop flag used when <see cref="AnimationName"/> starts an animation.</summary>
    public bool Loop { get; set; }

    public TrackEntry? Current { get; private set; }

    /// <summary>Setting a different name starts that animation on track 0 with the component's loop flag.</summary>
    public string AnimationName
    {
        get => _animationName;
        set
        {
            if (value != _animationName)
            {
                SetAnimation(0, value, Loop);
            }
        }
    }

    public TrackEntry SetAnimation(int track, string name, bool loopIt)
    {
        if (track != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(track), "only track 0 is drawn");
        }

        _animationName = name;
        // Entries are reused so that replaying an animation every frame allocates nothing;
        // a replay starts with no completion listeners, as a fresh entry would.
        if (!_entries.TryGetValue((name, loopIt), out TrackEntry? entry))
        {
            entry = new TrackEntry(name, loopIt, Data.Duration(name));
            _entries.Add((name, loopIt), entry);
        }

        entry.Restart();
        Current = entry;
        return entry;
    }

    public void SetSkin(string skin)
    {
        if (!Data.Skins.Contains(skin))
        {
            throw new ArgumentException($"{Data.Name} has no skin {skin}", nameof(skin));
        }

        Skin = skin;
    }

    public void SetAttachment(string slot, string attachment) => _attachments[slot] = attachment;

    public string? Attachment(string slot) => _attachments.TryGetValue(slot, out string? a) ? a : null;

    protected internal override void OnAttached() => Scene.RegisterAnimation(this);

    protected internal override void OnDestroyed() => Scene.UnregisterAnimation(this);

    protected internal override void OnParked() => Scene.UnregisterAnimation(this);

    protected internal override void OnReused() => Scene.RegisterAnimation(this);

    internal void Advance(float seconds)
    {
        TrackEntry? entry = Current;
        if (entry is null)
        {
            return;
        }

        float before = entry.Time;
        entry.Time += seconds;
        if (entry.Duration <= 0f || before >= entry.Duration && !entry.Loop)
        {
            return;
        }

        if (entry.Time >= entry.Duration)
        {
            if (entry.Loop)
            {
                entry.Time -= entry.Duration;
            }

            entry.RaiseComplete();
        }
    }
}
