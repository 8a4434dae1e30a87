namespace Quillmore.Game.Host;

/// <summary>
/// What a run asks of the window it is shown in (a new size, fullscreen, a picture of a frame): the
/// game and its scripts ask during a frame; the window takes the asks once the frame is drawn. A
/// headless run has no window and nobody takes them.
/// </summary>
public sealed class WindowAsks
{
    private readonly Queue<WindowRequest> _requests = new();

    /// <summary>A screenshot asked for in this frame; the window saves it after drawing.</summary>
    public string? Screenshot { get; private set; }

    /// <summary>Asks for a new size, or to go fullscreen or back.</summary>
    public void Request(WindowRequest request) => _requests.Enqueue(request);

    /// <summary>The next size or fullscreen request, if any.</summary>
    public bool TryTake(out WindowRequest request) => _requests.TryDequeue(out request);

    /// <summary>Asks for a picture of this frame once it is drawn.</summary>
    public void Shoot(string file) => Screenshot = file;

    /// <summary>A new frame starts: the last one's screenshot has been taken.</summary>
    public void NextFrame() => Screenshot = null;
}
