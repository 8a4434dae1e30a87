namespace Quillmore.Engine.Widgets;

/// <summary>The portrait canvas every screen is laid out on; the front end scales it with letterboxing.</summary>
public static class Canvas
{
    public const float Width = 720f;
    public const float Height = 1280f;
}
