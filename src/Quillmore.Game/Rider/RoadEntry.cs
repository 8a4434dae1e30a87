using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.Rider;

/// <summary>One object the road laid: what it is, where it is, and its scene object while it is awake.</summary>
public struct RoadEntry
{
    public RoadEntry(string template, string tag, Vector3 position, float rotation)
    {
        Template = template;
        Tag = tag;
        Position = position;
        Rotation = rotation;
        Live = null;
    }

    public string Template { get; }

    public string Tag { get; }

    /// <summary>Where it lies; a coin pulled by a magnet is kept where it was left.</summary>
    public Vector3 Position { get; set; }

    public float Rotation { get; set; }

    /// <summary>The object in the scene while the entry is awake.</summary>
    public GameObject? Live { get; set; }

    /// <summary>Which life of <see cref="Live"/> is this entry's: a reused object may since stand for another.</summary>
    public int LiveIncarnation { get; set; }
}
