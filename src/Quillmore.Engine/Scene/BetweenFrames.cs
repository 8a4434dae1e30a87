namespace Quillmore.Engine.Scene;

/// <summary>Calls asked for between frames, run in order just before the next frame that steps.</summary>
internal sealed class BetweenFrames
{
    private readonly List<Action> _calls = new();

    public void Add(Action call) => _calls.Add(call);

    public void Run()
    {
        // A call may ask for another, which waits for the frame after.
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            _calls[i]();
        }

        _calls.RemoveRange(0, count);
    }
}
