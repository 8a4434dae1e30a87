namespace Quillmore.Engine.Animation;

/// <summary>What a skeleton can do: its animations with their lengths, its skins and its slots.</summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, float> _animations;

    public SkeletonData(string name, IReadOnlyDictionary<string, float> animationSeconds,
        IReadOnlyList<string>? skins = null, IReadOnlyDictionary<string, string[]>? slots = null)
    {
        Name = name;
        _animations = new Dictionary<string, float>(animationSeconds, StringComparer.Ordinal);
        Skins = skins ?? ["default"];
        Slots = slots ?? new Dictionary<string, string[]>();
    }

    public string Name { get; }
    public IReadOnlyList<string> Skins { get; }

    /// <summary>Slot name to the attachments it can show; the first is shown at the start.</summary>
    public IReadOnlyDictionary<string, string[]> Slots { get; }

    public IEnumerable<string> Animations => _animations.Keys;

    public bool HasAnimation(string name) => _animations.ContainsKey(name);

    public float Duration(string name) => _animations.TryGetValue(name, out float seconds) ? seconds : 0f;
}
