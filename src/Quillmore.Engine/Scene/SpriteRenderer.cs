using Quillmore.Engine.Widgets;

namespace Quillmore.Engine.Scene;

/// <summary>A world object's look: a named drawing the front end knows, its size in world units, a tint.</summary>
public sealed class SpriteRenderer : Component
{
    public SpriteRenderer(string sprite, float size, int order = 0)
    {
        this.Sprite = sprite;
        Size = size;
        Order = order;
    }

    public string Sprite { get; set; }
    public float Size { get; set; }

    /// <summary>Higher orders draw over lower ones.</summary>
    public int Order { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
}
