namespace Quillmore.Game.Host;

/// <summary>What a script asks of the window: a new size, or fullscreen on or off (when <see cref="Size"/> is null).</summary>
public readonly record struct WindowRequest(WindowSize? Size)
{
    public static WindowRequest ToggleFullscreen => new(null);
}
